/*
 * Drives the interface with raw input frames instead of ready-made pointer samples, so a mouse or
 * a touch takes the path from the input state to a button's click. The constructor builds a
 * headless engine with a 200 x 100 screen and one button over its left half, whose clicks land in
 * the shared log. Down and Up edit the shared frame, and Step feeds it to the input and then
 * advances the engine. State in the frame carries over from step to step until a helper changes
 * it.
 */
using System.Numerics;
using EmberWings.Engine;

namespace Engine.Tests.UI;

/// <summary>The interface driven by the engine's own input state, as the window feeds it.</summary>
public sealed class InputFeedTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> log = [];
    private RawInputFrame frame;

    public InputFeedTests()
    {
        EventSystem.Of(host.Engine).ScreenSize = new Vector2(200, 100);
        var canvas = Canvas.Create("Canvas");
        // Zero anchors and a zero pivot put the button over pixels 0..100 both ways, so (40, 40)
        // hits it and (150, 40) misses.
        var rect = UiFixture.Rect("Ok", canvas.RectTransform, Vector2.Zero, Vector2.Zero, new Vector2(100, 100), Vector2.Zero);
        rect.SceneObject.AddBehaviour<Image>();
        rect.SceneObject.AddBehaviour<Button>().AddListener(() => log.Add("ok"));
    }

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AMouseClickOrATapOnAButtonClicksItAndCountsAsOverTheInterface(bool touch)
    {
        Down(touch, new Vector2(40, 40));
        Assert.True(touch ? EmberWings.Engine.Input.PointerOverInterface!.IsFingerOverInterface(0) : EmberWings.Engine.Input.PointerOverInterface!.IsMouseOverInterface());
        // No Up came in between, so this is the same press held and moved by about 2.2 pixels, too
        // little to become a drag; the log must therefore hold a single "ok".
        Down(touch, new Vector2(42, 41));
        Up();

        Assert.Equal(["ok"], log);
    }

    [Fact]
    public void APressBesideTheInterfaceIsNotOverIt()
    {
        Down(touch: false, new Vector2(150, 40));
        Assert.False(EmberWings.Engine.Input.PointerOverInterface!.IsMouseOverInterface());
        Up();
        Assert.Empty(log);
    }

    [Theory]
    [InlineData(false, new[] { "ok" })]
    [InlineData(true, new string[0])]
    public void ATouchThePlatformInterruptsClicksNothingWhenTheFingerLifts(bool interrupted, string[] expected)
    {
        Down(touch: true, new Vector2(40, 40));
        // The touch added by Down is still in the frame, so the interruption arrives while the
        // finger is down. The flag lasts one step only, and the false case runs the same steps to
        // show that the click is otherwise made.
        frame.TouchesInterrupted = interrupted;
        Step();
        frame.TouchesInterrupted = false;
        Up();

        Assert.Equal(expected, log);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AClickReachesItsListenersBeforeThePerFrameStepsOfTheSameFrame(bool touch)
    {
        var probe = new SceneObject("Probe").AddBehaviour<ClickProbe>();
        var ok = EventSystem.Of(host.Engine).Raycast(new Vector2(40, 40))!.SceneObject.GetBehaviour<Button>()!;
        ok.AddListener(() => probe.Clicked = true);

        Down(touch, new Vector2(40, 40));
        Up();

        Assert.Equal(["ok"], log);
        // The listener raises the flag in the Up step and the probe must count it in that same
        // step. Had the updates run before the click, the count would be 0 and the flag still
        // raised.
        Assert.Equal(1, probe.SeenInUpdate);
        Assert.False(probe.Clicked);
    }

    private void Down(bool touch, Vector2 at)
    {
        // Repeated calls move one finger: without the clearing, finger 0 would be added again on
        // top of its earlier touch.
        frame.ClearTouches();
        frame.TouchSupported = touch;
        frame.MousePosition = at;
        frame.MouseLeftHeld = !touch;
        if (touch)
        {
            frame.AddTouch(0, at);
        }

        Step();
    }

    private void Up()
    {
        // Ends either kind of press, since it drops the touches as well as the mouse button; the
        // mouse position stays where Down left it.
        frame.ClearTouches();
        frame.MouseLeftHeld = false;
        Step();
    }

    private void Step()
    {
        // The engine step reads what was fed, so feeding comes first; the other way round each
        // gesture would be seen a step late.
        EmberWings.Engine.Input.Feed(frame);
        host.Engine.Step(1f / 60f);
    }

    private sealed class ClickProbe : Behaviour
    {
        public bool Clicked { get; set; }

        public int SeenInUpdate { get; private set; }

        protected override void OnUpdate()
        {
            if (Clicked)
            {
                SeenInUpdate++;
                Clicked = false;
            }
        }
    }
}
