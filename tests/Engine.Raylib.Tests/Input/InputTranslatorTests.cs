/*
 * Feeds hand-made window snapshots to InputTranslator and checks the frames the engine receives.
 * The translator carries state from one call to the next, such as touch support and presses still
 * to be delivered, so tests about sequences keep one instance and call it once per frame. Tests of
 * a single frame use a new one.
 */
using System.Numerics;
using EmberWings.Engine;
using EmberWings.Engine.Raylib;

namespace Engine.Raylib.Tests;

public sealed class InputTranslatorTests
{
    private static readonly Vector2 mouse = new(120f, 300f);

    [Fact]
    public void TheHeldMouseThatThePlatformAlsoListsAsATouchIsOnlyTheMouse()
    {
        var translator = new InputTranslator();
        var input = Snapshot(down: true);
        // Half a pixel off the mouse, at (120.5, 299.5), so the duplicate has to be recognised by
        // nearness and not by equal coordinates.
        input.Touches[0] = new TouchPoint(0, mouse + new Vector2(0.5f, -0.5f));
        input.TouchCount = 1;

        var frame = translator.Translate(input, dpi: 96f);

        Assert.True(frame.MouseLeftHeld);
        Assert.Equal(mouse, frame.MousePosition);
        Assert.Equal(0, frame.TouchCount);
        Assert.False(frame.TouchSupported);
        Assert.Equal((540, 960, 96f), (frame.ScreenWidth, frame.ScreenHeight, frame.Dpi));
    }

    [Fact]
    public void RealTouchesArePassedOnAndTheScreenStaysATouchScreenAfterTheyLift()
    {
        var translator = new InputTranslator();
        var input = Snapshot(down: true);
        input.Touches[0] = new TouchPoint(0, mouse);
        // Away from the mouse, so this one is real. With the first entry dropped it becomes touch
        // 0 of the frame but keeps its id 4.
        input.Touches[1] = new TouchPoint(4, new Vector2(400f, 80f));
        input.TouchCount = 2;

        var touching = translator.Translate(input, dpi: 0f);
        // Has to be the same translator, since this snapshot lists no touch and support can only
        // be remembered from the call before.
        var lifted = translator.Translate(Snapshot(down: false), dpi: 0f);

        Assert.Equal(1, touching.TouchCount);
        Assert.Equal(new RawTouch(4, new Vector2(400f, 80f)), touching.GetTouch(0));
        Assert.True(touching.TouchSupported);
        // Still supported with no finger down, so the engine ends the lifted finger instead of cancelling it.
        Assert.True(lifted.TouchSupported);
        Assert.Equal(0, lifted.TouchCount);
    }

    [Fact]
    public void AClickShorterThanAFrameIsHeldForThatFrame()
    {
        // The poll sees the button up, because press and release both came between two frames.
        // Only the two edge flags tell of the click.
        var input = Snapshot(down: false);
        input.PointerPressed = true;
        input.PointerReleased = true;

        Assert.True(new InputTranslator().Translate(input, 0f).MouseLeftHeld);
    }

    /// <summary>Frames of one key as the window reads them: held down, pressed anew, and what the engine must hold.</summary>
    [Theory]
    [InlineData("two quick taps a frame apart", "tap up tap", "held up held")]
    [InlineData("a quick tap in the frame right after another", "tap tap", "held up held")]
    [InlineData("a quick tap in the frame right after the key was held", "down tap", "held up held")]
    [InlineData("pressed and held on", "press down down", "held held held")]
    public void EveryNewPressOfAKeyIsAChangeTheEngineHears(string what, string window, string engine)
    {
        var translator = new InputTranslator();
        var held = new List<string>();
        // The idle frames leave room for a press that is delivered late. With "tap tap" the second
        // press arrives while the key counts as held, so frame 2 reports up, frame 3 held and
        // frame 4 up.
        foreach (var step in window.Split(' ').Concat(["up", "up"]))
        {
            var input = Snapshot(down: false);
            // A tap is pressed but no longer down when polled, "down" is held without a new press,
            // and "press" is both.
            input.SetKey(32, down: step is "down" or "press", pressed: step is "tap" or "press");
            held.Add(translator.Translate(input, 0f).KeysHeld.Contains(Key.Space) ? "held" : "up");
        }

        // Compares only the beginning, as some windows run on for more idle frames than the
        // expected text covers.
        Assert.True(string.Join(' ', held).StartsWith(engine + " up", StringComparison.Ordinal), $"{what}: {string.Join(' ', held)}");
    }

    [Theory]
    [InlineData(65, Key.A)]
    [InlineData(90, Key.Z)]
    [InlineData(48, Key.Digit0)]
    [InlineData(57, Key.Digit9)]
    [InlineData(32, Key.Space)]
    [InlineData(96, Key.Backquote)]
    [InlineData(256, Key.Escape)]
    [InlineData(257, Key.Enter)]
    [InlineData(259, Key.Backspace)]
    [InlineData(335, Key.Enter)]
    [InlineData(262, Key.RightArrow)]
    [InlineData(263, Key.LeftArrow)]
    [InlineData(264, Key.DownArrow)]
    [InlineData(265, Key.UpArrow)]
    [InlineData(290, Key.F1)]
    [InlineData(301, Key.F12)]
    [InlineData(340, Key.None)]
    [InlineData(91, Key.None)]
    public void WindowKeyNumbersBecomeEngineKeys(int code, Key key)
    {
        Assert.Equal(key, KeyMap.ToKey(code));

        var input = Snapshot(down: false);
        // A press alone, without the down state, is enough for the key to be held in this frame.
        input.SetKey(code, down: false, pressed: true);
        var frame = new InputTranslator().Translate(input, 0f);
        // Codes without an engine key, such as 340, must add nothing, so Key.None may not appear
        // among the held keys either.
        Assert.Equal(key != Key.None, frame.KeysHeld.Contains(key));
    }

    private static InputSnapshot Snapshot(bool down) => new()
    {
        PointerPosition = mouse,
        PointerDown = down,
        ScreenSize = new Vector2(540f, 960f),
    };
}
