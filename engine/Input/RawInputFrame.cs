using System.Numerics;

namespace EmberWings.Engine;

/// <summary>
/// What the platform reports about input at the start of one frame: levels, not edges. The window backend or a
/// headless script fills one and hands it to <see cref="InputState.Feed"/>; the input phase derives the edges
/// and the finger phases from consecutive frames. All positions are pixels with the origin at the bottom-left
/// and y up (the backend converts from the window's y-down). A press shorter than a frame should be reported
/// as held for one frame, or it is never seen.
/// </summary>
public struct RawInputFrame
{
    /// <summary>Touch points beyond this many in one frame are dropped.</summary>
    public const int MaxTouches = 10;

    private RawTouchPoints touches;
    private int touchCount;

    public bool TouchSupported;

    /// <summary>The platform withdrew every touch this frame; the live fingers end as cancelled and this frame's points are ignored.</summary>
    public bool TouchesInterrupted;

    public Vector2 MousePosition;

    public bool MouseLeftHeld;

    public KeySet KeysHeld;

    public int ScreenWidth;

    public int ScreenHeight;

    /// <summary>Dots per inch; 0 (or anything not positive) when the platform does not know.</summary>
    public float Dpi;

    public readonly int TouchCount => touchCount;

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

    public void SetKey(Key key, bool held) => KeysHeld.Set(key, held);
}
