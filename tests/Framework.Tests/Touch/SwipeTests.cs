/*
 * Checks how SwipeDetector turns a finger's movement within one frame into a direction. Fingers
 * are built by hand, but distances depend on the screen density, so a test calls Density before it
 * detects anything. The detector remembers earlier frames, which is why the sequence tests feed
 * one detector by ref through Detect.
 */
using System.Numerics;
using Korin.Input;

namespace Framework.Tests.Touch;

public sealed class SwipeTests : IDisposable
{
    private TouchHost? touch;

    public void Dispose() => touch?.Dispose();

    /// <summary>
    /// At a threshold of 0.1 inch, the fallback of 128 dots per inch needs more than 12.8 pixels,
    /// 326 needs 32.6 and 96 needs 9.6. Each axis is tested alone: (12, -12) is about 17 pixels
    /// long, yet neither axis reaches 12.8, so it is no swipe.
    /// </summary>
    [Theory]
    [InlineData(0f, 20, 0, SwipeDirection.Right)]
    [InlineData(326f, 20, 0, SwipeDirection.None)]
    [InlineData(326f, 40, 40, SwipeDirection.Up)]
    [InlineData(0f, -13, 5, SwipeDirection.Left)]
    [InlineData(96f, 5, -12, SwipeDirection.Down)]
    [InlineData(0f, 12, -12, SwipeDirection.None)]
    public void AFrameMoveBeyondTheThresholdInInchesIsASwipeAndATieGoesVertical(float dpi, float dx, float dy, SwipeDirection expected)
    {
        Density(dpi);
        var detector = SwipeDetector.New(detectSwipeOnce: false, thresholdInInch: 0.1f);

        Assert.Equal(expected, detector.DetectSwipe(Moved(dx, dy)).swipeDirection);
    }

    [Fact]
    public void ATouchThatBeganOnTheInterfaceOrAFingerNotDownNeverSwipes()
    {
        Density(0f);
        var detector = SwipeDetector.New(detectSwipeOnce: false, thresholdInInch: 0.1f);

        Assert.Equal(SwipeDirection.None, detector.DetectSwipe(Moved(50, 0) with { inputStartedOnUI = true }).swipeDirection);
        Assert.Equal(SwipeDirection.None, detector.DetectSwipe(Moved(50, 0) with { down = false, upThisFrame = true }).swipeDirection);
    }

    [Fact]
    public void OnceModeReportsOneSwipePerTouch()
    {
        Density(0f);
        var detector = SwipeDetector.New(detectSwipeOnce: true, thresholdInInch: 0.1f);

        // After the first Right, even a turn upwards is ignored until a new touch begins and arms
        // the detector again.
        Assert.Equal(
            [SwipeDirection.None, SwipeDirection.Right, SwipeDirection.None, SwipeDirection.None, SwipeDirection.None, SwipeDirection.Right],
            Detect(ref detector, Began(), Moved(20, 0), Moved(20, 0), Moved(0, 30), Began(), Moved(20, 0)));
    }

    [Fact]
    public void RepeatModeReportsEachChangeOfDirectionOnceEvenAcrossTouches()
    {
        Density(0f);
        var detector = SwipeDetector.New(detectSwipeOnce: false, thresholdInInch: 0.1f);

        // Here the last direction survives a new touch: after Began, a second move up is still the
        // same direction and gives None, while the move left is a change.
        Assert.Equal(
            [SwipeDirection.Right, SwipeDirection.None, SwipeDirection.Up, SwipeDirection.None, SwipeDirection.None, SwipeDirection.Left],
            Detect(ref detector, Moved(20, 0), Moved(20, 0), Moved(0, 20), Began(), Moved(0, 20), Moved(-20, 0)));
    }

    [Theory]
    [InlineData(SwipeDirection.Left, -1, 0)]
    [InlineData(SwipeDirection.Right, 1, 0)]
    [InlineData(SwipeDirection.Up, 0, 1)]
    [InlineData(SwipeDirection.Down, 0, -1)]
    [InlineData(SwipeDirection.None, 0, 0)]
    public void ASwipeGivesItsDirectionAsVectors(SwipeDirection direction, int x, int y)
    {
        var result = new SwipeResult { swipeDirection = direction };

        Assert.Equal((x, y), result.DirVec2i);
        Assert.Equal(new Vector2(x, y), result.DirVec2);
        Assert.Equal(new Vector3(x, 0, y), result.DirXZ);
        Assert.Equal(new Vector3(x, y, 0), result.DirXY);
    }

    private static Finger Began() => new() { pos = new Vector2(200), oldPos = new Vector2(200), startPos = new Vector2(200), down = true, downThisFrame = true };

    /// <summary>
    /// Only the step from oldPos to pos matters for the direction; startPos is left at zero.
    /// </summary>
    private static Finger Moved(float dx, float dy) => new() { oldPos = new Vector2(200), pos = new Vector2(200 + dx, 200 + dy), down = true };

    private static SwipeDirection[] Detect(ref SwipeDetector detector, params Finger[] frames)
    {
        var seen = new SwipeDirection[frames.Length];
        for (var i = 0; i < frames.Length; i++)
        {
            seen[i] = detector.DetectSwipe(frames[i]).swipeDirection;
        }

        return seen;
    }

    /// <summary>
    /// Runs one frame so that the density has been fed to the engine before a finger converts
    /// pixels to inches.
    /// </summary>
    private void Density(float dpi)
    {
        touch = new TouchHost(dpi);
        touch.Frame();
    }
}
