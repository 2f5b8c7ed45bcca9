using System.Numerics;

namespace Korin.Input;

public struct SwipeResult
{
    public SwipeDirection swipeDirection;

    /// <summary>The direction as a screen step (y up); (0, 0) for no swipe.</summary>
    public readonly (int X, int Y) DirVec2i => swipeDirection switch
    {
        SwipeDirection.Left => (-1, 0),
        SwipeDirection.Right => (1, 0),
        SwipeDirection.Up => (0, 1),
        SwipeDirection.Down => (0, -1),
        _ => (0, 0),
    };

    public readonly Vector2 DirVec2
    {
        get
        {
            var (x, y) = DirVec2i;
            return new Vector2(x, y);
        }
    }

    /// <summary>Screen up becomes world forward, for boards lying on the ground.</summary>
    public readonly Vector3 DirXZ => new(DirVec2.X, 0f, DirVec2.Y);

    public readonly Vector3 DirXY => new(DirVec2, 0f);
}
