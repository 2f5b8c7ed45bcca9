using System.Numerics;

namespace EmberWings.Engine.Raylib;

/// <summary>
/// One mouse button's presses and releases in the order the window received them, handed out one change per
/// frame. A quick tap whose press and release both arrive between two frames becomes a press in one frame and
/// a release in the next, where a once-a-frame look at the button would see nothing at all.
/// </summary>
internal sealed class ButtonEdgeQueue
{
    // Far more changes than a hand makes in a frame; past it, later ones are dropped and the polled state wins.
    private const int Capacity = 32;

    private readonly (bool Pressed, Vector2 Position)[] pending = new (bool, Vector2)[Capacity];
    private int head;
    private int count;

    /// <summary>The state handed out last.</summary>
    public bool Down { get; private set; }

    /// <summary>Called as the window delivers an event, any number of times between two frames.</summary>
    public void Add(bool pressed, Vector2 position)
    {
        if (count == Capacity)
        {
            return;
        }

        pending[(head + count) % Capacity] = (pressed, position);
        count++;
    }

    /// <summary>
    /// This frame's state: the next queued change, else the state the window polls now. Queued events that
    /// change nothing (a release while already up) are skipped; with none queued, the polled state settles any
    /// change the queue never heard of, so the two cannot drift apart.
    /// </summary>
    public ButtonFrame Next(bool polledDown, Vector2 polledPosition)
    {
        while (count > 0)
        {
            var (pressed, position) = pending[head];
            head = (head + 1) % Capacity;
            count--;
            if (pressed != Down)
            {
                return Change(pressed, position);
            }
        }

        return polledDown != Down ? Change(polledDown, polledPosition) : new ButtonFrame(Down, false, false, polledPosition);
    }

    public void Clear()
    {
        head = 0;
        count = 0;
        Down = false;
    }

    private ButtonFrame Change(bool down, Vector2 position)
    {
        Down = down;
        return new ButtonFrame(down, down, !down, position);
    }
}
