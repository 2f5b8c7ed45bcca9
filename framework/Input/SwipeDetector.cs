namespace Korin.Input;

/// <summary>
/// Reports a swipe when a finger moves farther than a threshold within one frame. Once-mode reports one swipe
/// per touch; otherwise each change of direction is reported once.
/// </summary>
[Serializable]
public struct SwipeDetector
{
    public float thresholdInInch;
    public bool detectSwipeOnce;
    public bool done;

    /// <summary>Kept past the end of a touch, so repeat mode does not report the same direction again on the next one.</summary>
    public SwipeDirection lastSwipeDirection;

    public static SwipeDetector New(bool detectSwipeOnce, float thresholdInInch) => new()
    {
        thresholdInInch = thresholdInInch,
        detectSwipeOnce = detectSwipeOnce,
        done = false,
        lastSwipeDirection = SwipeDirection.None,
    };

    public SwipeResult DetectSwipe(Finger finger)
    {
        if (finger.downThisFrame && !finger.onUI)
        {
            done = false;
        }

        if (!finger.down || finger.inputStartedOnUI || done)
        {
            return default;
        }

        var move = (finger.pos - finger.oldPos) / Finger.DPI();
        var ax = MathF.Abs(move.X);
        var ay = MathF.Abs(move.Y);
        if (!(ax > thresholdInInch) && !(ay > thresholdInInch))
        {
            return default;
        }

        if (detectSwipeOnce)
        {
            done = true;
        }

        var direction = ax > ay
            ? (move.X < 0f ? SwipeDirection.Left : SwipeDirection.Right)
            : (move.Y < 0f ? SwipeDirection.Down : SwipeDirection.Up);
        if (detectSwipeOnce)
        {
            return new SwipeResult { swipeDirection = direction };
        }

        if (direction == lastSwipeDirection)
        {
            return default;
        }

        lastSwipeDirection = direction;
        return new SwipeResult { swipeDirection = direction };
    }
}
