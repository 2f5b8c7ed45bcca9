/*
 * Feeds presses, holds and releases at screen positions and checks which handlers and listeners
 * run, and in what order. Most tests start from Buttons, which lays two buttons side by side on a
 * 200 x 100 screen with listeners writing to a shared log. Small probe behaviours record events
 * that a button's listeners don't show. The last test skips the fixture's gesture helpers and
 * passes prepared samples straight to the event system, to measure allocations.
 */
using System.Numerics;
using EmberWings.Engine;
using static Engine.Tests.UI.UiFixture;

namespace Engine.Tests.UI;

public sealed class PointerEventTests
{
    /// <summary>
    /// Ok covers X 0..100 and Cancel 100..200, both over the full height. The caller owns the
    /// returned fixture and must dispose it, which is why the tests bind it to a using variable.
    /// </summary>
    private static (UiFixture Ui, Button Ok, Button Cancel, List<string> Log) Buttons()
    {
        var ui = new UiFixture(200, 100);
        var canvas = Canvas.Create("Canvas");
        var log = new List<string>();
        var ok = Box("Ok", canvas.RectTransform, 0, 0, 100, 100).SceneObject.AddBehaviour<Button>();
        var cancel = Box("Cancel", canvas.RectTransform, 100, 0, 100, 100).SceneObject.AddBehaviour<Button>();
        ok.AddListener(() => log.Add("ok"));
        ok.AddListener(() => log.Add("ok again"));
        cancel.AddListener(() => log.Add("cancel"));
        return (ui, ok, cancel, log);
    }

    /// <summary>
    /// The wobble strays at most about 5.8 pixels from the press and still clicks. The drag away
    /// goes 30 pixels, and coming back to the button doesn't restore the click.
    /// </summary>
    public static TheoryData<string, Vector2[], string[]> Gestures => new()
    {
        // press, moves..., release
        { "tap", [P(50, 50), P(50, 50)], ["ok", "ok again"] },
        { "wobble under the threshold", [P(50, 50), P(55, 53), P(52, 50)], ["ok", "ok again"] },
        { "released on another button", [P(50, 50), P(150, 50)], [] },
        { "dragged away and back", [P(50, 50), P(80, 50), P(50, 50)], [] },
        { "pressed outside, released on it", [P(150, 50), P(50, 50)], [] },
    };

    [Theory]
    [MemberData(nameof(Gestures))]
    public void AClickIsAPressAndReleaseOnTheSameButtonWithoutADrag(string gesture, Vector2[] path, string[] expected)
    {
        var (ui, _, _, log) = Buttons();
        using var _ui = ui;
        // The name only labels the case in the test output.
        _ = gesture;

        // The first point is the press, the last the release, and those between are holds; a path
        // of two points has no hold at all.
        ui.Press(path[0].X, path[0].Y);
        for (var i = 1; i < path.Length - 1; i++)
        {
            ui.Hold(path[i].X, path[i].Y);
        }

        ui.Release(path[^1].X, path[^1].Y);

        Assert.Equal(expected, log);
    }

    [Theory]
    [InlineData("button off")]
    [InlineData("group off")]
    [InlineData("pointer lost")]
    public void NoClickWhenNotInteractableOrThePointerIsLost(string why)
    {
        var (ui, ok, _, log) = Buttons();
        using var _ui = ui;
        if (why == "button off")
        {
            ok.Interactable = false;
        }
        else if (why == "group off")
        {
            ok.SceneObject.AddBehaviour<PanelGroup>().Interactable = false;
        }

        ui.Press(50, 50);
        if (why == "pointer lost")
        {
            // A frame with no hold drops the pointer, so the release that follows has no press to
            // complete.
            ui.Frame();
        }

        ui.Release(50, 50);

        Assert.Empty(log);
    }

    [Theory]
    [InlineData("tap", new[] { "down", "up", "click" })]
    [InlineData("pointer lost", new[] { "down", "up" })]
    [InlineData("dragged off", new[] { "down", "up" })]
    public void APressComesFirstThenTheReleaseThenTheClick(string gesture, string[] expected)
    {
        using var ui = new UiFixture(200, 100);
        var canvas = Canvas.Create("Canvas");
        var probe = Box("Probe", canvas.RectTransform, 0, 0, 100, 100).SceneObject.AddBehaviour<PressProbe>();

        ui.Press(50, 50);
        if (gesture == "pointer lost")
        {
            ui.Frame();
        }
        else
        {
            ui.Release(gesture == "dragged off" ? 150 : 50, 50);
        }

        Assert.Equal(expected, probe.Events);
    }

    [Fact]
    public void ClicksReachListenersBeforeThePerFrameSteps()
    {
        var (ui, ok, _, _) = Buttons();
        using var _ui = ui;
        var probe = ok.SceneObject.AddBehaviour<ClickProbe>();
        ok.AddListener(() => probe.Clicked = true);

        ui.Press(50, 50);
        ui.Release(50, 50);

        // The probe counts the flag during the frame of the release; if updates ran before the
        // listeners, it would still read 0 here.
        Assert.Equal(1, probe.SeenInUpdate);
    }

    [Fact]
    public void AFaultyListenerLeavesTheOthersAndThePointerWorking()
    {
        var (ui, ok, _, log) = Buttons();
        using var _ui = ui;
        ok.RemoveAllListeners();
        // The throwing listener is first, so "after" shows that the next one still runs. The
        // second tap shows that the pointer's state survived the exception.
        ok.AddListener(() => throw new InvalidOperationException("boom"));
        ok.AddListener(() => log.Add("after"));

        ui.Press(50, 50);
        ui.Release(50, 50);
        ui.Press(50, 50);
        ui.Release(50, 50);

        Assert.Equal(["after", "after"], log);
    }

    [Fact]
    public void DragEventsGoToTheNearestDragHandlerAndCancelTheClick()
    {
        var (ui, ok, _, log) = Buttons();
        using var _ui = ui;
        var dragger = ok.SceneObject.AddBehaviour<DragProbe>();

        // The hold at 55 is under the drag threshold and raises nothing. The one at 70 begins the
        // drag and reports 15, the step from 55 and not the 20 from the press; the next reports 90
        // - 70 = 20.
        ui.Press(50, 50);
        ui.Hold(55, 50);
        ui.Hold(70, 50);
        ui.Hold(90, 50);
        ui.Release(90, 50);

        Assert.Equal(["begin", "drag 15", "drag 20", "end"], dragger.Events);
        Assert.Empty(log);
    }

    [Fact]
    public void ATogglesFlipsOnClickAndTellsItsListeners()
    {
        using var ui = new UiFixture(200, 100);
        var canvas = Canvas.Create("Canvas");
        var toggle = Box("Sound", canvas.RectTransform, 0, 0, 100, 100).SceneObject.AddBehaviour<Toggle>();
        var tick = RectTransform.Create("Tick", toggle.SceneObject.GetBehaviour<RectTransform>()).SceneObject;
        toggle.OnIndicator = tick;
        // Starting switched on makes the click turn it off, and the listener, added afterwards,
        // must hear just that one change.
        toggle.SetIsOnWithoutNotify(true);
        var heard = new List<bool>();
        toggle.AddListener(heard.Add);

        ui.Press(10, 10);
        ui.Release(10, 10);

        Assert.False(toggle.IsOn);
        Assert.False(tick.ActiveSelf);
        Assert.Equal([false], heard);
    }

    [Fact]
    public void PointerProcessingAndLayoutAllocateNothingOnceWarm()
    {
        var (ui, ok, cancel, _) = Buttons();
        using var _ui = ui;
        var clicks = 0;
        // The listeners from Buttons append to a list, which allocates as it grows, so plain
        // counters replace them.
        ok.RemoveAllListeners();
        ok.AddListener(() => clicks++);
        cancel.RemoveAllListeners();
        cancel.AddListener(() => clicks++);
        var layout = cancel.SceneObject.AddBehaviour<VerticalLayout>();
        for (var i = 0; i < 5; i++)
        {
            Box($"Row {i}", layout.RectTransform, 0, 0, 50, 10);
        }

        // Built beforehand so that the measured loop creates no samples. Pointer 0 first moves 20
        // pixels, which is a drag and no click, while pointer 1 taps Cancel; then pointer 0 taps
        // Ok.
        PointerSample[][] frames =
        [
            [new(0, P(50, 50), PointerPhase.Pressed), new(1, P(150, 50), PointerPhase.Pressed)],
            [new(0, P(70, 50), PointerPhase.Held), new(1, P(150, 50), PointerPhase.Held)],
            [new(0, P(70, 50), PointerPhase.Released), new(1, P(150, 50), PointerPhase.Released)],
            [new(0, P(50, 50), PointerPhase.Pressed)],
            [new(0, P(50, 50), PointerPhase.Released)],
        ];
        void Run()
        {
            foreach (var frame in frames)
            {
                ui.Events.UpdateLayout();
                ui.Events.Process(frame);
            }
        }

        // Lets caches and buffers reach their full size before anything is measured.
        for (var i = 0; i < 20; i++)
        {
            Run();
        }

        var warmClicks = clicks;
        // Counts how often the measured action really ran, so the expected clicks hold however
        // many times AssertNone calls it: 50 runs of two clicks make 100 a round.
        var rounds = 0;
        Allocations.AssertNone(() =>
        {
            for (var i = 0; i < 50; i++)
            {
                Run();
            }

            rounds++;
        });

        // Two clicks a run.
        Assert.Equal(warmClicks + (rounds * 100), clicks);
    }

    private sealed class ClickProbe : Behaviour
    {
        public bool Clicked { get; set; }

        public int SeenInUpdate { get; private set; }

        protected override void OnUpdate()
        {
            // Lowering the flag after counting makes each click count once, however many updates
            // follow.
            if (Clicked)
            {
                SeenInUpdate++;
                Clicked = false;
            }
        }
    }

    private sealed class PressProbe : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
    {
        public List<string> Events { get; } = [];

        public void OnPointerDown(PointerEventData pointer) => Events.Add("down");

        public void OnPointerUp(PointerEventData pointer) => Events.Add("up");

        public void OnPointerClick(PointerEventData pointer) => Events.Add("click");
    }

    private sealed class DragProbe : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public List<string> Events { get; } = [];

        public void OnBeginDrag(PointerEventData pointer) => Events.Add("begin");

        /// <summary>
        /// Writes the movement since the previous sample, so a test can tell step deltas from the
        /// total distance.
        /// </summary>
        public void OnDrag(PointerEventData pointer) => Events.Add($"drag {pointer.Delta.X}");

        public void OnEndDrag(PointerEventData pointer) => Events.Add("end");
    }
}
