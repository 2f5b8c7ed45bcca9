/*
 * Checks how the tracker turns raw touches or the mouse into the records that FingerInput hands
 * out. A test scripts the screen through TouchHost, runs a frame so that the tracker reads it,
 * then queries the records by index, by id or as the default finger. A record begins with
 * downThisFrame, stays for one extra frame with upThisFrame once the finger lifts, and is gone on
 * the next. Each test has its own host, created with the fixture and disposed after it.
 */
using System.Numerics;
using EmberWings.Engine;
using Korin.Input;

namespace Framework.Tests.Touch;

public sealed class FingerTrackerTests : IDisposable
{
    private readonly TouchHost touch = new();

    public void Dispose() => touch.Dispose();

    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 0)]
    public void AFingerBeginsMovesEndsForOneFrameAndIsGone(bool touchScreen, int id)
    {
        touch.TouchSupported = touchScreen;
        // Scripts one position and runs one frame, through touches or the mouse. The mouse is
        // tracked as finger 0, which is why its case expects that id. Lift takes no position, so
        // an ended touch must keep its last one.
        void At(float x, float y, bool held)
        {
            if (touchScreen)
            {
                _ = held ? touch.Touch(id, x, y) : touch.Lift(id);
            }
            else
            {
                touch.Mouse(held, x, y);
            }

            touch.Frame();
        }

        At(10, 20, held: true);
        var began = Assert.Single(Records());
        Assert.Equal((true, false, true), (began.downThisFrame, began.upThisFrame, began.down));
        Assert.Equal((id, V(10, 20), V(10, 20), V(10, 20)), (began.id, began.pos, began.oldPos, began.startPos));
        Assert.Equal((0f, 0f), (began.duration, began.totalDelta));

        At(13, 24, held: true);
        var moved = FingerInput.GetById(id);
        Assert.Equal((false, false, true), (moved.downThisFrame, moved.upThisFrame, moved.down));
        Assert.Equal((V(13, 24), V(10, 20), V(10, 20)), (moved.pos, moved.oldPos, moved.startPos));
        // A 3-4-5 step: from (10, 20) to (13, 24) is 5 pixels. Duration is 0 on the first frame,
        // so it is one frame here and two when the finger ends.
        Assert.Equal(5f, moved.totalDelta, 4);
        Assert.Equal(TouchHost.FrameSeconds, moved.duration, 5);

        At(13, 24, held: false);
        var ended = Assert.Single(Records());
        Assert.Equal((false, true, false), (ended.downThisFrame, ended.upThisFrame, ended.down));
        Assert.Equal((id, V(13, 24), V(10, 20)), (ended.id, ended.pos, ended.startPos));
        Assert.Equal(2 * TouchHost.FrameSeconds, ended.duration, 5);

        At(13, 24, held: false);
        Assert.Empty(Records());
        Assert.Equal(default, FingerInput.GetById(id));
    }

    [Fact]
    public void AFingerThePlatformStopsReportingEndsAtItsLastPosition()
    {
        touch.Touch(5, 10, 10).Frame();
        touch.Touch(5, 30, 40).Frame();
        // Switching touch support off makes the tracker read the mouse from now on, so finger 5
        // vanishes without a reported end. Its record must still close, at (30, 40).
        touch.TouchSupported = false;
        touch.Lift(5).Frame();

        var ended = Assert.Single(Records());
        Assert.Equal((5, true, false, V(30, 40)), (ended.id, ended.upThisFrame, ended.down, ended.pos));
        touch.Frame();
        Assert.Equal(0, FingerInput.Count());
    }

    [Fact]
    public void FingersKeepTheirOwnRecordsInTheOrderTheyCame()
    {
        touch.Touch(7, 100, 100).Frame();
        touch.Touch(2, 200, 50).Frame();
        // In one frame finger 7 moves and finger 2 lifts. Both records are still present, 7 first
        // because it came first, with 2 marked as ended.
        touch.Touch(7, 110, 100).Lift(2).Frame();

        Assert.Equal(2, FingerInput.Count());
        Assert.Equal((7, true, V(100, 100)), (FingerInput.GetByIdx(0).id, FingerInput.GetByIdx(0).down, FingerInput.GetByIdx(0).oldPos));
        Assert.Equal((2, true), (FingerInput.GetByIdx(1).id, FingerInput.GetByIdx(1).upThisFrame));
        // An index past the end or below zero and an unknown id give an empty Finger rather than
        // throwing. Default() is empty too, since no finger has id 0: it does not fall back to the
        // first record.
        Assert.Equal(default, FingerInput.GetByIdx(FingerInput.Count()));
        Assert.Equal(default, FingerInput.GetByIdx(-1));
        Assert.Equal(default, FingerInput.GetById(9));
        Assert.Equal(default, FingerInput.Default());

        touch.Frame();
        Assert.Equal(7, Assert.Single(Records()).id);
    }

    [Theory]
    [InlineData(0f, 128f)]
    [InlineData(-5f, 128f)]
    [InlineData(96f, 96f)]
    [InlineData(326f, 326f)]
    public void DistancesAreInchesThroughTheScreenDensityWith128WhenNoneIsReported(float reported, float dpi)
    {
        touch.Dpi = reported;
        // The path goes 64 pixels right, then 32 up. At 128 dots per inch the last step is 0.25
        // inch, the offset from the start is (0.5, 0.25), and the total is 96 / 128 = 0.75,
        // because it sums the steps instead of measuring the straight line.
        touch.Touch(1, 100, 100).Frame();
        touch.Touch(1, 164, 100).Frame();
        touch.Touch(1, 164, 132).Frame();

        var finger = FingerInput.GetById(1);
        Assert.Equal(dpi, Finger.DPI());
        Assert.Equal(new Vector2(0, 32 / dpi), finger.DeltaInch());
        Assert.Equal(new Vector2(64 / dpi, 32 / dpi), finger.DeltaFromStartInch());
        Assert.Equal(96 / dpi, finger.TotalDeltaInch(), 5);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OnUIFollowsTheInterfaceHitTestWhileTheStartIsRemembered(bool touchScreen)
    {
        EventSystem.Of(touch.Host.Engine).ScreenSize = new Vector2(400, 400);
        var canvas = Canvas.Create("Canvas");
        var panel = RectTransform.Create("Panel", canvas.RectTransform);
        // Both anchors and the pivot at zero pin the panel to the bottom-left corner, covering
        // 0..100 on each axis: (50, 50) hits it and (300, 300) misses.
        panel.SetAnchors(Vector2.Zero, Vector2.Zero);
        panel.Pivot = Vector2.Zero;
        panel.SizeDelta = new Vector2(100, 100);
        panel.SceneObject.AddBehaviour<Image>();
        touch.TouchSupported = touchScreen;
        void At(float x, float y)
        {
            _ = touchScreen ? touch.Touch(0, x, y) : touch.Mouse(true, x, y);
            touch.Frame();
        }

        At(50, 50);
        var onPanel = FingerInput.Default();
        Assert.Equal((true, true, false), (onPanel.onUI, onPanel.inputStartedOnUI, onPanel.downThisFrameNoUI));

        At(300, 300);
        var dragged = FingerInput.Default();
        Assert.Equal((false, true, false), (dragged.onUI, dragged.inputStartedOnUI, dragged.downNoUI));

        _ = touchScreen ? touch.Lift(0) : touch.Mouse(false, 300, 300);
        // Two frames are needed: the first reports the end and the second drops the record, so the
        // next press counts as a new finger with a fresh inputStartedOnUI.
        touch.Frame(2);
        At(300, 300);
        var beside = FingerInput.Default();
        Assert.Equal((false, false, true, true), (beside.onUI, beside.inputStartedOnUI, beside.downThisFrameNoUI, beside.downNoUI));
    }

    [Fact]
    public void AnUnreadableTouchIsLoggedAndSkippedWhileTheOthersAreRead()
    {
        using var log = new LogCapture();
        // The hit test throws while finger 2 is being read. The failure must stay with that
        // finger, so 1 and 3 still get records and a single line is logged.
        EmberWings.Engine.Input.PointerOverInterface = new ThrowingFor(2);
        touch.Touch(1, 10, 10).Touch(2, 20, 20).Touch(3, 30, 30).Frame();

        Assert.Equal([1, 3], Records().Select(f => f.id));
        Assert.Equal(["[Korin] FingerManagerMono Exceptionfinger 2 unreadable"], log.Lines);
    }

    [Fact]
    public void TheTrackerIsOneObjectKeptAcrossSceneLoads()
    {
        // The next scene builds only its own object, so a tracker found there after the load must
        // have been carried over.
        Scenes.Register("Next", "Scenes/Next.scene", scene => _ = new SceneObject("next"));
        Assert.Same(touch.Tracker, FingerManagerMono.Instantiate());
        touch.Host.LoadScene("Next");

        var obj = Assert.Single(Scenes.Active.RootObjects, o => o.Name == "[Korin] FingerManagerMono");
        Assert.Same(touch.Tracker, Assert.Single(obj.Behaviours));
        Assert.Same(touch.Tracker, FingerInput.data);
        touch.Touch(0, 5, 5).Frame();
        Assert.True(FingerInput.Default().downThisFrame);
    }

    [Fact]
    public void ResetAllForgetsEveryRecordSoAHeldFingerIsIgnoredUntilItLifts()
    {
        touch.Touch(0, 5, 5).Frame();
        FingerInput.ResetAll();
        Assert.Equal(0, FingerInput.Count());

        // The finger never left the screen, so the platform reports it as moving, not beginning,
        // and no new record is made. Only after a lift does the same id start again.
        touch.Touch(0, 6, 6).Frame();
        Assert.False(FingerInput.Default().down);
        touch.Lift(0).Frame();
        touch.Touch(0, 8, 8).Frame();
        Assert.True(FingerInput.Default().downThisFrame);
    }

    [Fact]
    public void AnotherHostOnTheSameThreadDoesNotSeeTheFingersOfAnEarlierHostsTracker()
    {
        touch.Touch(0, 5, 5).Frame();
        Assert.Equal(1, FingerInput.Count());

        // The new host has no tracker of its own. FingerInput must then answer with a count of
        // zero and empty fingers, although the earlier host is still alive with a finger down.
        using var next = new HeadlessHost();
        Assert.Null(FingerInput.data);
        Assert.Equal((0, default(Finger), default(Finger)), (FingerInput.Count(), FingerInput.Default(), FingerInput.GetByIdx(0)));
    }

    private static Vector2 V(float x, float y) => new(x, y);

    private static List<Finger> Records() =>
        Enumerable.Range(0, FingerInput.Count()).Select(FingerInput.GetByIdx).ToList();

    private sealed class ThrowingFor(int badFinger) : IPointerOverInterfaceProvider
    {
        public bool IsFingerOverInterface(int fingerId) =>
            fingerId == badFinger ? throw new InvalidOperationException($"finger {fingerId} unreadable") : false;

        public bool IsMouseOverInterface() => false;
    }
}
