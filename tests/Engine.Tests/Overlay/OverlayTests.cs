/*
 * Exercises the immediate-mode overlay: controls have no objects of their own but are called anew
 * in each pass and answer with their result. A Drawer behaviour runs the test's delegate in
 * OnOverlay, the test feeds a raw input frame, and host.Run lets the engine consume it. State such
 * as text, scroll or slider value lives in the test's locals and is handed back in on the next
 * pass. The drawn result is read from the command list of the last pass. Input must be fed before
 * the frame that should see it.
 */
using System.Numerics;
using EmberWings.Engine;
using EngineInput = EmberWings.Engine.Input;
using Gui = EmberWings.Engine.Overlay;

namespace Engine.Tests.Overlay;

public sealed class OverlayTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Mouse positions count up from the bottom while overlay rectangles count down from the top. A
    /// point 40 pixels below the top of the 800-pixel screen is therefore fed as 760.
    /// </summary>
    private static void Pointer(bool held, float x, float yUp) =>
        EngineInput.Feed(new RawInputFrame { ScreenWidth = 400, ScreenHeight = 800, MouseLeftHeld = held, MousePosition = new Vector2(x, yUp) });

    // The button sits at (20..120, 10..60) in overlay units, drawn at scale 2 inside an area at (10, 5).
    [Theory]
    [InlineData(100f, 800f - 40f, true)]
    [InlineData(60f, 800f - 31f, true)]
    [InlineData(59f, 800f - 40f, false)]
    [InlineData(100f, 40f, false)]
    public void AButtonAnswersAClickInsideItOnce(float x, float yUp, bool clicked)
    {
        var answers = new List<bool>();
        new SceneObject("menu").AddBehaviour<Drawer>().Draw = () =>
        {
            Gui.Scale = new Vector2(2f, 2f);
            Gui.BeginArea(new OverlayRect(10f, 5f, 200f, 400f));
            answers.Add(Gui.Button(new OverlayRect(20f, 10f, 100f, 50f), "Go"));
            Gui.EndArea();
            Gui.Label(new OverlayRect(0f, 0f, 50f, 10f), "after");
        };
        Pointer(false, x, yUp);
        host.Run(1, 0.02f);
        Pointer(true, x, yUp);
        host.Run(2, 0.02f);

        // One answer per frame: pointer up, pressed, still held. The button answers on the press
        // alone and holding does not repeat it.
        Assert.Equal([false, clicked, false], answers);
        var commands = host.Engine.Overlay.Commands;
        Assert.Equal(2, commands.Count);
        Assert.Equal(new OverlayRect(30f, 15f, 100f, 50f), commands[0].Rect);
        // The area's offset is added before scaling: (10+20, 5+10) is (30,15), times 2 is (60,30),
        // with size 200 by 100. So x = 60 is still inside, 59 is not, and a pointer 40 above the
        // bottom misses.
        Assert.Equal(new OverlayRect(60f, 30f, 200f, 100f), commands[0].PixelRect);
        // Drawn after EndArea, so the area's offset no longer applies.
        Assert.Equal(new OverlayRect(0f, 0f, 50f, 10f), commands[1].Rect);
    }

    [Fact]
    public void EveryPassStartsFromAnEmptyListAndTheIdentityScale()
    {
        var drawer = new SceneObject("toast").AddBehaviour<Drawer>();
        drawer.Draw = () =>
        {
            // Has no matching BeginArea, and the pass must still go on to draw the box.
            Gui.EndArea();
            // Multiplying exposes leftovers: a scale carried over three passes would reach 27,
            // whereas a fresh start leaves 3.
            Gui.Scale *= 3f;
            Gui.Box(new OverlayRect(1f, 2f, 3f, 4f), "hi");
        };

        host.Run(3, 0.02f);

        var box = Assert.Single(host.Engine.Overlay.Commands);
        Assert.Equal(new Vector2(3f, 3f), box.Scale);
        Assert.Equal(("hi", OverlayCommandKind.Box), (box.Text, box.Kind));
    }

    [Fact]
    public void AFieldTakesTheKeyboardWhenClickedTypesUpToItsLengthMasksAndLetsGoOnAClickElsewhere()
    {
        var text = string.Empty;
        new SceneObject("form").AddBehaviour<Drawer>().Draw = () => text = Gui.PasswordField(new OverlayRect(0f, 0f, 200f, 40f), text, 5);

        // Nothing has been clicked yet, so the field does not have the keyboard and the letters
        // are dropped.
        Type("ab");
        Assert.Equal(string.Empty, text);

        Click(100f, 20f);
        // Seven letters meet a limit of five: the rest is cut off. The command shows one star per
        // letter, and its On flag tells that the field has the keyboard.
        Type("abcdefg");
        Assert.Equal("abcde", text);
        Assert.Equal(("*****", true), (host.Engine.Overlay.Commands[0].Text, host.Engine.Overlay.Commands[0].On));

        PressKey(EmberWings.Engine.Key.Backspace);
        PressKey(EmberWings.Engine.Key.Backspace);
        // Two backspaces leave abc, so the new letter makes abcz; deleting has made room below the
        // limit again.
        Type("z");
        Assert.Equal("abcz", text);

        Click(300f, 300f);
        Type("q");
        Assert.Equal("abcz", text);
        Assert.False(host.Engine.Overlay.Commands[0].On);
    }

    [Fact]
    public void AGridAnswersTheCellClickedATogglesFlipsAndASliderFollowsTheDragUntilReleased()
    {
        var chosen = 0;
        var on = false;
        var value = 0f;
        new SceneObject("tools").AddBehaviour<Drawer>().Draw = () =>
        {
            chosen = Gui.SelectionGrid(new OverlayRect(0f, 0f, 400f, 30f), chosen, ["A", "B", "C", "D", "E"], 4);
            on = Gui.Toggle(new OverlayRect(0f, 100f, 200f, 30f), on, "Fog");
            value = Gui.HorizontalSlider(new OverlayRect(0f, 200f, 100f, 20f), value, 0f, 2f);
        };

        Click(250f, 10f);
        // Five cells in four columns need two rows, so y = 25 falls in the second row, on the cell
        // with index 4. It replaces the choice made by the first click.
        Click(10f, 25f);
        Click(10f, 110f);
        Assert.Equal((4, true), (chosen, on));
        // The grid is drawn first with one command per cell, so index 4 is the chosen cell E.
        Assert.True(host.Engine.Overlay.Commands[4].On);

        Pointer(true, 25f, 800f - 210f);
        host.Run(1, 0.02f);
        // Still held from the press at 25, so this counts as a drag. 75 of 100 pixels across the
        // range 0 to 2 gives 1.5.
        Pointer(true, 75f, 800f - 210f);
        host.Run(1, 0.02f);
        Assert.Equal(1.5f, value, 3);
        Pointer(false, 75f, 800f - 210f);
        host.Run(1, 0.02f);
        // The button is up by now; following the pointer to 10 would give 0.2, so an unchanged 1.5
        // shows that the drag has ended.
        Pointer(false, 10f, 800f - 210f);
        host.Run(1, 0.02f);
        Assert.Equal(1.5f, value, 3);
    }

    [Fact]
    public void AScrollViewMovesWithTheWheelAndWhatItClipsAwayCannotBeClicked()
    {
        var scroll = Vector2.Zero;
        var pressed = new List<int>();
        new SceneObject("list").AddBehaviour<Drawer>().Draw = () =>
        {
            scroll = Gui.BeginScrollView(new OverlayRect(0f, 100f, 200f, 100f), scroll, 500f);
            for (var i = 0; i < 10; i++)
            {
                if (Gui.Button(Gui.NextRect(46f), i.ToString(System.Globalization.CultureInfo.InvariantCulture)))
                {
                    pressed.Add(i);
                }
            }

            Gui.EndScrollView();
        };

        // Lies above the view, whose top edge is at 100, so no row may answer.
        Click(50f, 60f);
        Assert.Empty(pressed);
        // The pointer has to be over the view for the wheel to reach it. Two steps down move the
        // content by 80, which is 40 per step.
        EngineInput.Feed(new RawInputFrame { ScreenWidth = 400, ScreenHeight = 800, MousePosition = new Vector2(50f, 800f - 150f), ScrollDelta = -2f });
        host.Run(1, 0.02f);
        Assert.Equal(80f, scroll.Y);
        // 10 below the view's top plus 80 scrolled is 90 within the content: past the first row of
        // 46 and inside the second, so row 1 answers.
        Click(50f, 110f);
        Assert.Equal([1], pressed);
        Assert.Equal(new OverlayRect(0f, 100f, 200f, 100f), host.Engine.Overlay.Commands[0].Clip);
    }

    [Theory]
    [InlineData(1f, false)]
    [InlineData(0f, true)]
    public void APressOnAVisibleOverlayIsKeptFromTheInterfaceBeneath(float alpha, bool interfaceClicked)
    {
        var events = EventSystem.Of(host.Engine);
        events.ScreenSize = new Vector2(400f, 800f);
        var canvas = Canvas.Create("Canvas");
        var clicks = 0;
        var button = Engine.Tests.UI.UiFixture.Box("under", canvas.RectTransform, 0f, 0f, 400f, 800f).SceneObject.AddBehaviour<Button>();
        button.AddListener(() => clicks++);
        new SceneObject("panel").AddBehaviour<Drawer>().Draw = () =>
        {
            // With alpha 0 the button is still called at the same place but invisible, and the
            // press then belongs to the interface beneath it.
            Gui.Color = Color.White.WithAlpha(alpha);
            Gui.Button(new OverlayRect(0f, 0f, 100f, 100f), string.Empty);
        };
        host.Run(1, 0.02f);

        Pointer(true, 50f, 800f - 50f);
        host.Run(1, 0.02f);
        Assert.True(EngineInput.IsMouseOverInterface(), "the press is over the overlay or the interface");
        Pointer(false, 50f, 800f - 50f);
        // The interface button counts its click once the pointer is released, hence the second
        // frame before the check.
        host.Run(1, 0.02f);

        Assert.Equal(interfaceClicked ? 1 : 0, clicks);
    }

    /// <summary>
    /// A click takes two frames, down and up. Ending with the release lets the next call count as a
    /// new press.
    /// </summary>
    private void Click(float x, float yDown)
    {
        Pointer(true, x, 800f - yDown);
        host.Run(1, 0.02f);
        Pointer(false, x, 800f - yDown);
        host.Run(1, 0.02f);
    }

    private void Type(string text)
    {
        var frame = new RawInputFrame { ScreenWidth = 400, ScreenHeight = 800 };
        frame.AddTypedText(text);
        EngineInput.Feed(in frame);
        host.Run(1, 0.02f);
    }

    private void PressKey(Key key)
    {
        var frame = new RawInputFrame { ScreenWidth = 400, ScreenHeight = 800 };
        frame.SetKey(key, true);
        EngineInput.Feed(in frame);
        host.Run(1, 0.02f);
        // A frame without the key lets the next call register as a new press. The pointer lies
        // outside the field but is not held, so the field keeps the keyboard.
        Pointer(false, 300f, 300f);
        host.Run(1, 0.02f);
    }

    private sealed class Drawer : Behaviour
    {
        public Action? Draw { get; set; }

        protected override void OnOverlay() => Draw?.Invoke();
    }
}
