using System.Numerics;

namespace EmberWings.Engine;

/// <summary>
/// What the platform reports about input at the start of one frame: levels, not edges. The window backend or a
/// headless script fills one and hands it to <see cref="InputState.Feed"/>; the input phase derives the edges
/// and the finger phases from consecutive frames. All positions are pixels with the origin at the bottom-left
/// and y up (the backend converts from the window's y-down). A press shorter than a frame should be reported
/// as held for one frame, or it is never seen. Typed characters and wheel turns are events of the frame they
/// are fed with: the input phase reads them once.
/// </summary>
public struct RawInputFrame
{
    /// <summary>Touch points beyond this many in one frame are dropped.</summary>
    public const int MaxTouches = 10;

    /// <summary>Characters typed beyond this many in one frame are dropped.</summary>
    public const int MaxTypedChars = 32;

    private RawTouchPoints touches;
    private int touchCount;
    private RawTypedChars typed;
    private int typedCount;

    public bool TouchSupported;

    /// <summary>The platform withdrew every touch this frame; the live fingers end as cancelled and this frame's points are ignored.</summary>
    public bool TouchesInterrupted;

    public Vector2 MousePosition;

    public bool MouseLeftHeld;

    public bool MouseRightHeld;

    /// <summary>Wheel notches turned since the last frame; positive turned away from the player (scrolls up).</summary>
    public float ScrollDelta;

    public KeySet KeysHeld;

    public int ScreenWidth;

    public int ScreenHeight;

    /// <summary>Dots per inch; 0 (or anything not positive) when the platform does not know.</summary>
    public float Dpi;

    public readonly int TouchCount => touchCount;

    /// <summary>Characters typed since the last frame, in order (text, not keys: a shifted key gives its capital).</summary>
    public readonly int TypedCount => typedCount;

    public readonly RawTouch GetTouch(int index)
    {
        if ((uint)index >= (uint)touchCount)
        {
            throw new ArgumentOutOfRangeException(nameof(index));
        }

        return touches[index];
    }

    /// <summary>Adds a touch point in platform order; false when the frame is full.</summary>
    public bool AddTouch(int id, Vector2 position)
    {
        if (touchCount >= MaxTouches)
        {
            return false;
        }

        touches[touchCount++] = new RawTouch(id, position);
        return true;
    }

    public void ClearTouches() => touchCount = 0;

    public readonly char GetTypedChar(int index)
    {
        if ((uint)index >= (uint)typedCount)
        {
            throw new ArgumentOutOfRangeException(nameof(index));
        }

        return typed[index];
    }

    /// <summary>Adds a typed character; control characters (Backspace and Enter come as keys) and a full frame give false.</summary>
    public bool AddTypedChar(char c)
    {
        if (typedCount >= MaxTypedChars || char.IsControl(c))
        {
            return false;
        }

        typed[typedCount++] = c;
        return true;
    }

    /// <summary>Adds each character of <paramref name="text"/> as typed, as far as the frame has room.</summary>
    public void AddTypedText(ReadOnlySpan<char> text)
    {
        foreach (var c in text)
        {
            AddTypedChar(c);
        }
    }

    /// <summary>Forgets what happened once (typing, wheel turns), keeping the levels: the frame can be fed again.</summary>
    public void ClearEvents()
    {
        typedCount = 0;
        ScrollDelta = 0f;
    }

    public void SetKey(Key key, bool held) => KeysHeld.Set(key, held);
}
