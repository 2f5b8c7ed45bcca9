namespace EmberWings.Engine;

/// <summary>
/// Hands the input state's fingers and mouse to the interface each frame, before the behaviours' per-frame
/// steps, and answers the input state's pointer-over-interface question from the interface's hits.
/// </summary>
internal sealed class PointerInputFeed : IPointerOverInterfaceProvider
{
    /// <summary>The mouse's pointer id: apart from finger ids, which start at 0.</summary>
    public const int MousePointerId = -1;

    private const int MaxPointers = 16;

    private readonly EngineHost host;
    private readonly EventSystem eventSystem;
    private readonly PointerSample[] samples = new PointerSample[MaxPointers];

    public PointerInputFeed(EngineHost host, EventSystem eventSystem)
    {
        this.host = host;
        this.eventSystem = eventSystem;
        InputState.Of(host).PointerOverInterface = this;
        host.AddSubsystem(FramePhase.BeforeUpdate, Feed);
    }

    public bool IsFingerOverInterface(int fingerId) => eventSystem.IsPointerOverInterface(fingerId);

    public bool IsMouseOverInterface() => eventSystem.IsPointerOverInterface(MousePointerId);

    private void Feed()
    {
        if (!eventSystem.FeedFromInput)
        {
            return;
        }

        var input = InputState.Of(host);
        var count = 0;
        for (var i = 0; i < input.TouchCount && count < MaxPointers; i++)
        {
            var touch = input.GetTouch(i);
            if (touch.Phase == TouchPhase.Cancelled)
            {
                // Left out, a pointer counts as lost: its press ends without a click.
                continue;
            }

            var phase = touch.Phase switch
            {
                TouchPhase.Began => PointerPhase.Pressed,
                TouchPhase.Ended => PointerPhase.Released,
                _ => PointerPhase.Held,
            };
            samples[count++] = new PointerSample(touch.FingerId, touch.Position, phase);
        }

        // The mouse plays a finger of its own while its left button is down, and on the frame it comes up.
        if (count < MaxPointers && (input.MouseLeftHeld || input.MouseLeftReleasedThisFrame))
        {
            var phase = input.MouseLeftPressedThisFrame ? PointerPhase.Pressed
                : input.MouseLeftReleasedThisFrame ? PointerPhase.Released
                : PointerPhase.Held;
            samples[count++] = new PointerSample(MousePointerId, input.MousePosition, phase);
        }

        eventSystem.Process(samples.AsSpan(0, count));
    }
}
