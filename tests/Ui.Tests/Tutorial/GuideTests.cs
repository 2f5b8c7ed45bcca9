/*
 * Checks how the tap, swipe and drag guides move the hand and rewrite the finger record. Each test
 * builds a guide, hangs its OnUpdate on the host controller's beforeUi hook and then advances time
 * through ui.Frames or ui.Pointer. Where the player's input matters, the hook copies
 * FingerInput.Default() into the shared field seen right after the guide's step, and the
 * assertions read that copy. What the hand shows is read from the overlay's Pose and HandAt.
 */
using System.Numerics;
using Korin.Input;
using Korin.Tutorial;
using Ui.Tests.Support;

namespace Ui.Tests.Tutorial;

/// <summary>
/// The tap, swipe and drag guides stepped by a controller as a tutorial runs them, with the mouse as the
/// player's finger; what "the other systems" see is the default finger record after the guide's step.
/// </summary>
public sealed class GuideTests : IDisposable
{
    /// <summary>One centimetre at the 128 dpi assumed without a reported density.</summary>
    private const float Cm = 128f * 0.3937f;

    private static readonly Vector2 Target = new(270f, 480f);

    private readonly UiHost ui = new();
    private readonly TutorialOverlay overlay;
    /// <summary>
    /// Written only by the beforeUi hooks that read the finger; the drag demonstration tests leave
    /// it untouched.
    /// </summary>
    private Finger seen;

    public GuideTests()
    {
        // Instantiates the finger tracker and binds the hand, both of which must exist before a
        // guide is stepped.
        overlay = new TutorialOverlay(ui);
    }

    public void Dispose() => ui.Dispose();

    [Fact]
    public void ATapGuideRestsForItsFirstQuarterSecondAndPressesForTheNextOnTheTarget()
    {
        var tap = Run(new TapTutorial(ui.World, Target, false, 1f, 0.25f, 0.25f, null, false));
        var poses = new List<string>();
        for (var i = 0; i < 50; i++)
        {
            // One frame per sample, so poses[i] is the pose at (i + 1) * 20 ms.
            ui.Frames();
            poses.Add(overlay.Pose);
        }

        // 20 ms frames: 0.02 .. 0.24 rest, 0.26 .. 0.48 press, then round again.
        Assert.Equal(Enumerable.Repeat("resting", 12).Concat(Enumerable.Repeat("pressing", 12)).Concat(["resting"]), poses.Take(25));
        Assert.Equal(Target, overlay.HandAt);
        Assert.False(tap.done);
    }

    [Theory]
    [InlineData(2f, true, false, true)]
    [InlineData(2f, false, false, false)]
    [InlineData(0.5f, true, true, false)]
    [InlineData(0.5f, false, true, false)]
    public void ATapNearTheTargetLandsOnItExactlyAndAForcedGuideSwallowsATapThatMisses(float cmAway, bool forced, bool done, bool swallowed)
    {
        // The rows press 2 cm (about 101 pixels) or 0.5 cm (about 25 pixels) to the right of the
        // target.
        var tap = Run(new TapTutorial(ui.World, Target, forced, 1f, 0.25f, 0.25f, null, false));
        ui.Frames(3);
        var at = Target + new Vector2(cmAway * Cm, 0f);

        ui.Pointer(true, at);

        Assert.Equal(done, tap.done);
        // A swallowed tap is one whose downThisFrame no longer shows in the record after the
        // guide's step.
        Assert.Equal(!swallowed, seen.downThisFrame);
        if (done)
        {
            // The near tap was made 25 pixels off, so equality here means the guide moved the
            // finger onto the target.
            Assert.Equal(Target, seen.pos);
        }
        else if (!swallowed)
        {
            // An unforced guide leaves a missed tap where the player made it.
            Assert.Equal(at, seen.pos);
        }
    }

    [Fact]
    public void ASwipeGuideForUpSwallowsASwipeToTheLeftAndFinishesOnASwipeUp()
    {
        var swipe = new SwipeTutorial(ui.World, (0, 1), [Target, Target + new Vector2(0f, 200f)], 5f);
        ui.Controller.beforeUi = () =>
        {
            // The guide has to step first: read the other way round, the record would still hold
            // the raw input.
            swipe.OnUpdate();
            seen = FingerInput.Default();
        };
        Assert.Equal("UP", swipe.text);

        ui.Pointer(true, Target);
        ui.Pointer(true, Target + new Vector2(-60f, 0f));
        Assert.False(swipe.done);
        // The mouse moved 60 pixels left, yet position and old position agree, so other systems
        // see no movement.
        Assert.Equal(seen.pos, seen.oldPos);
        Assert.Equal("pressing", overlay.Pose);
        // Lifting ends the wrong swipe, so the upward one starts from a fresh press.
        ui.Pointer(false, Target);

        ui.Pointer(true, Target);
        ui.Pointer(true, Target + new Vector2(0f, 60f));
        Assert.True(swipe.done);
    }

    [Theory]
    [InlineData(2f, 2.4f)]
    [InlineData(10f, 10f)]
    [InlineData(20f, 10f)]
    public void TheDragGuideShowsShortDragsSlowlyInProportionToTheirLengthUpToItsTopSpeed(float pathCm, float cmPerSecond)
    {
        // Two legs of half the length each, first up and then right, so the hand's height measures
        // distance travelled while it is on the first leg.
        Vector2[] path = [Target, Target + new Vector2(0f, pathCm * Cm * 0.5f), Target + new Vector2(pathCm * Cm * 0.5f, pathCm * Cm * 0.5f)];
        var drag = new DragAndDropTutorial(ui.World, path, false, false, 10f, 0.5f, 10f, 2f, 1f, 1f);
        ui.Controller.beforeUi = drag.OnUpdate;

        // 11 frames are 0.22 s: at 2.4 cm/s the hand covers 0.53 cm of a 1 cm leg, at 10 cm/s 2.2
        // cm of a 5 cm or 10 cm leg, so it has not reached the corner.
        ui.Frames(11);

        // The expected speeds fit 1.2 cm/s per centimetre of path, capped at 10: 2 cm gives 2.4,
        // while 10 cm would give 12 and is cut to 10.
        Assert.Equal(cmPerSecond * Cm, drag.DemonstrationSpeed, 0.01f);
        Assert.Equal(11f * cmPerSecond * Cm * 0.02f, overlay.HandAt.Y - Target.Y, 0.05f);
        Assert.Equal("pressing", overlay.Pose);
    }

    [Fact]
    public void TheDragGuideGlidesBackRestingAtTwiceItsTopSpeedAndStartsAgainFromTheStart()
    {
        Vector2[] path = [Target, Target + new Vector2(0f, 50f)];
        var drag = new DragAndDropTutorial(ui.World, path, false, false, 10f, 0.5f, 10f, 2f, 1f, 1f);
        ui.Controller.beforeUi = drag.OnUpdate;
        var poses = new List<string>();
        var heights = new List<float>();
        // Stops at the first change from resting back to pressing, which is the start of the
        // second demonstration; 120 frames bound the wait.
        for (var i = 0; i < 120 && !(poses.Count > 2 && poses[^1] == "pressing" && poses[^2] == "resting"); i++)
        {
            ui.Frames();
            poses.Add(overlay.Pose);
            heights.Add(overlay.HandAt.Y - Target.Y);
        }

        // The first resting frame is already one step into the way back, so the frame before it is
        // the one that stood at the end.
        var back = poses.IndexOf("resting");
        Assert.True(back > 0, "the hand turns back at the end");
        Assert.Equal(50f, heights[back - 1], 0.01f);

        // The way back: 20 cm/s for 20 ms is about 20 pixels a frame.
        Assert.Equal(50f - (20f * Cm * 0.02f), heights[back], 0.05f);
        Assert.Equal("pressing", poses[^1]);
        Assert.True(heights[^1] < 5f, "the next demonstration starts at the start");
    }

    [Fact]
    public void AForcedDragMovesOnlyForwardAlongThePathAndALiftShortOfTheEndKeepsTheFingerHeld()
    {
        var end = Target + new Vector2(300f, 0f);
        var drag = new DragAndDropTutorial(ui.World, [Target, end], true, false, 10f, 0.5f, 10f, 2f, 1f, 1f);
        ui.Controller.beforeUi = () =>
        {
            drag.OnUpdate();
            seen = FingerInput.Default();
        };

        // A press away from the object is cleared.
        ui.Pointer(true, Target + new Vector2(0f, 2f * Cm));
        Assert.False(seen.down);
        ui.Pointer(false, Target);

        ui.Pointer(true, Target + new Vector2(5f, 5f));
        Assert.Equal(Target, seen.pos);
        Assert.True(seen.downThisFrame);
        // The last move goes back from 180 to 90 and must not pull the finger back; the 8 pixels
        // of sideways offset must be dropped too.
        foreach (var x in new[] { 60f, 120f, 180f, 90f })
        {
            ui.Pointer(true, Target + new Vector2(x, 8f));
        }

        Assert.Equal(Target + new Vector2(180f, 0f), seen.pos);

        // Let go halfway: the synthetic finger stays down where the player got to, and a new press goes on.
        ui.Pointer(false, Target + new Vector2(90f, 8f));
        Assert.True(seen.down);
        Assert.Equal(Target + new Vector2(180f, 0f), seen.pos);
        ui.Frames(3);
        Assert.True(seen.down);

        ui.Pointer(true, Target + new Vector2(200f, 0f));
        ui.Pointer(true, end);
        ui.Pointer(false, end);
        Assert.True(seen.upThisFrame);
        Assert.Equal(end, seen.pos);
        // The release reaches the other systems first; done is checked one frame later.
        ui.Frames();
        Assert.True(drag.done);
    }

    private TapTutorial Run(TapTutorial tap)
    {
        // Replaces the controller's hook, so one guide is stepped at a time.
        ui.Controller.beforeUi = () =>
        {
            tap.OnUpdate();
            seen = FingerInput.Default();
        };
        return tap;
    }
}
