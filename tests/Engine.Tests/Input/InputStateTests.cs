/*
 * Checks how raw input frames become the state that a game reads: touches with phases, mouse and
 * key edges, typed text, density and the interface query. A test feeds a RawInputFrame, steps the
 * engine so that the state takes it over, and then reads InputState or the static Input, which
 * speaks for the current host. Levels such as a held key last until another frame is fed, while
 * edges, typing and wheel turns last for one step. InputScript turns text into touch frames and
 * the result back into text.
 */
using System.Numerics;
using EmberWings.Engine;

namespace Engine.Tests.Input;

public sealed class InputStateTests
{
    /// <summary>
    /// Touches that have ended are listed after those still down, as in "2:Moved 1:Ended". When an
    /// id occurs twice in a frame the first point counts: the fifth row stays Stationary at 0,0, so
    /// 9,9 was dropped. A finger that returns after ending or being cancelled begins anew, even at
    /// the same position.
    /// </summary>
    [Theory]
    [InlineData("1:10,10 | 1:10,10 | 1:12,10 | | ", "1:Began | 1:Stationary | 1:Moved | 1:Ended | ")]
    [InlineData("1:0,0 | 1:0,0 2:5,5 | 2:6,5 | 2:6,5 | ", "1:Began | 1:Stationary 2:Began | 2:Moved 1:Ended | 2:Stationary | 2:Ended")]
    [InlineData("3:0,0 4:1,1 | 4:2,2 3:0,0 | ", "3:Began 4:Began | 4:Moved 3:Stationary | 4:Ended 3:Ended")]
    [InlineData("1:0,0 | | 1:3,3", "1:Began | 1:Ended | 1:Began")]
    [InlineData("1:0,0 1:9,9 | 1:0,0", "1:Began | 1:Stationary")]
    [InlineData("1:0,0 | !1:0,0 | 1:0,0", "1:Began | 1:Cancelled | 1:Began")]
    public void FingerPhasesFollowTheRawPointsByIdFromFrameToFrame(string script, string expected)
    {
        using var host = new HeadlessHost();
        var state = InputState.Of(host.Engine);
        var frames = script.Split('|');
        var reported = new List<string>();
        foreach (var frame in frames)
        {
            state.Feed(InputScript.Frame(frame));
            host.Engine.Step(0.02f);
            reported.Add(InputScript.Reported(state));
        }

        // The expected text has spaces around its separators for legibility, which the reported
        // text lacks. A frame without touches compares as an empty string.
        Assert.Equal(expected.Split('|').Select(s => s.Trim()), reported);
    }

    [Fact]
    public void AFingerCarriesItsMoveAndEndsWhereItWasLastSeen()
    {
        using var host = new HeadlessHost();
        var state = InputState.Of(host.Engine);

        state.Feed(InputScript.Frame("7:10,10"));
        host.Engine.Step(0.02f);
        state.Feed(InputScript.Frame("7:12,15"));
        host.Engine.Step(0.02f);
        // The last value is the move since the previous frame: (12, 15) - (10, 10) = (2, 5).
        Assert.Equal(new Touch(7, TouchPhase.Moved, new Vector2(12f, 15f), new Vector2(2f, 5f)), state.GetTouch(0));

        state.Feed(InputScript.Frame(""));
        host.Engine.Step(0.02f);
        // The empty frame has no position for the finger, so the last known one is reported, with
        // no movement.
        Assert.Equal(new Touch(7, TouchPhase.Ended, new Vector2(12f, 15f), Vector2.Zero), state.GetTouch(0));
    }

    [Fact]
    public void WithoutTouchSupportTheMouseGivesOneFrameEdgesAndTouchesAreIgnored()
    {
        using var host = new HeadlessHost();
        var state = InputState.Of(host.Engine);
        var held = new[] { false, true, true, false, false };
        var seen = new List<(bool Pressed, bool Held, bool Released)>();
        foreach (var down in held)
        {
            var frame = new RawInputFrame { MouseLeftHeld = down, MousePosition = new Vector2(40f, 30f) };
            // The frame carries a touch but does not claim touch support, so it must not reach the
            // state.
            frame.AddTouch(1, Vector2.One);
            state.Feed(frame);
            host.Engine.Step(0.02f);
            seen.Add((state.MouseLeftPressedThisFrame, state.MouseLeftHeld, state.MouseLeftReleasedThisFrame));
            Assert.Equal(0, state.TouchCount);
            Assert.False(state.TouchSupported);
        }

        // Pressed and released each show for the one frame in which the button changes, and Held
        // already reads false in the release frame.
        Assert.Equal([(false, false, false), (true, true, false), (false, true, false), (false, false, true), (false, false, false)], seen);
        Assert.Equal(new Vector2(40f, 30f), state.MousePosition);
    }

    [Fact]
    public void KeysReportDownAndUpForOneFrameAndStayHeldWhileNothingNewIsFed()
    {
        using var host = new HeadlessHost();
        // Digit1 is down for two frames and C joins in the second, so the edges of one key are
        // seen while the other is held.
        var script = new[] { new[] { Key.Digit1 }, [Key.Digit1, Key.C], [Key.C], [] };
        var seen = new List<string>();
        foreach (var keys in script)
        {
            var frame = new RawInputFrame();
            foreach (var key in keys)
            {
                frame.SetKey(key, true);
            }

            EmberWings.Engine.Input.Feed(frame);
            host.Engine.Step(0.02f);
            seen.Add(Describe(Key.Digit1) + " " + Describe(Key.C));
        }

        Assert.Equal(["down+held -", "held down+held", "up held", "- up"], seen);

        var hold = new RawInputFrame();
        hold.SetKey(Key.F, true);
        EmberWings.Engine.Input.Feed(hold);
        host.Engine.Step(0.02f);
        // Nothing was fed for this second step, so the key stays held but its down edge is over.
        host.Engine.Step(0.02f);
        Assert.True(EmberWings.Engine.Input.GetKey(Key.F));
        Assert.False(EmberWings.Engine.Input.GetKeyDown(Key.F));

        static string Describe(Key key)
        {
            var parts = new List<string>();
            if (EmberWings.Engine.Input.GetKeyDown(key))
            {
                parts.Add("down");
            }

            if (EmberWings.Engine.Input.GetKey(key))
            {
                parts.Add("held");
            }

            if (EmberWings.Engine.Input.GetKeyUp(key))
            {
                parts.Add("up");
            }

            return parts.Count == 0 ? "-" : string.Join('+', parts);
        }
    }

    /// <summary>
    /// A density at or below zero, or one that is not a number, reads as 0, so callers have one
    /// value to check for. The screen size in the same frame is unaffected.
    /// </summary>
    [Theory]
    [InlineData(96f, 96f)]
    [InlineData(0f, 0f)]
    [InlineData(-5f, 0f)]
    [InlineData(float.NaN, 0f)]
    public void AnUnknownDensityReadsAsZero(float reported, float expected)
    {
        using var host = new HeadlessHost();
        EmberWings.Engine.Input.Feed(new RawInputFrame { Dpi = reported, ScreenWidth = 1280, ScreenHeight = 720 });
        host.Engine.Step(0.02f);

        Assert.Equal(expected, EmberWings.Engine.Input.Dpi);
        Assert.Equal((1280, 720), (EmberWings.Engine.Input.ScreenWidth, EmberWings.Engine.Input.ScreenHeight));
    }

    [Fact]
    public void PointerOverInterfaceIsNeverTrueUntilTheInterfaceAnswers()
    {
        using var host = new HeadlessHost();
        Assert.False(EmberWings.Engine.Input.InterfaceEventSystemExists);
        Assert.False(EmberWings.Engine.Input.IsFingerOverInterface(0));
        Assert.False(EmberWings.Engine.Input.IsMouseOverInterface());

        // Until a provider is set, the queries answer false instead of failing. Setting one also
        // makes InterfaceEventSystemExists true.
        EmberWings.Engine.Input.PointerOverInterface = new OverFingerTwo();

        Assert.True(EmberWings.Engine.Input.InterfaceEventSystemExists);
        Assert.True(EmberWings.Engine.Input.IsFingerOverInterface(2));
        Assert.False(EmberWings.Engine.Input.IsFingerOverInterface(0));
        Assert.True(EmberWings.Engine.Input.IsMouseOverInterface());
    }

    [Fact]
    public void EachHostHasItsOwnInput()
    {
        using var first = new HeadlessHost();
        using var second = new HeadlessHost();
        var frame = new RawInputFrame();
        frame.SetKey(Key.Space, true);
        // The states are addressed through their engines because the static Input would reach only
        // the current host, here the second.
        InputState.Of(first.Engine).Feed(frame);
        InputState.Of(second.Engine).Feed(default);

        first.Engine.Step(0.02f);
        second.Engine.Step(0.02f);

        Assert.True(InputState.Of(first.Engine).GetKey(Key.Space));
        Assert.False(InputState.Of(second.Engine).GetKey(Key.Space));
    }

    [Fact]
    public void TypingTheRightButtonAndTheWheelCanBeScriptedAndHappenOnce()
    {
        using var host = new HeadlessHost();
        var typing = new RawInputFrame { MouseRightHeld = true, ScrollDelta = -2f };
        // The control character in the middle is a backspace. It is left out of the typed text,
        // which reads "pass", and the key press is reported separately through SetKey.
        typing.AddTypedText("pa\u0008ss");
        typing.SetKey(Key.Backspace, true);
        var seen = new List<string>();
        void Frame()
        {
            host.Engine.Step(0.02f);
            var input = InputState.Of(host.Engine);
            seen.Add($"'{input.TypedCharacters}' wheel {input.ScrollDelta} right {input.MouseRightPressedThisFrame}/{input.MouseRightHeld}/{input.MouseRightReleasedThisFrame} back {input.GetKeyDown(Key.Backspace)}");
        }

        EmberWings.Engine.Input.Feed(typing);
        Frame();
        // Not fed again: the levels stay, the typing and the wheel turn do not repeat.
        Frame();
        // An empty frame lets go of the right button, which gives the release edge in the third
        // line.
        EmberWings.Engine.Input.Feed(new RawInputFrame());
        Frame();

        Assert.Equal(
            [
                "'pass' wheel -2 right True/True/False back True",
                "'' wheel 0 right False/True/False back False",
                "'' wheel 0 right False/False/True back False",
            ],
            seen);
    }

    [Fact]
    public void ATypedFrameKeepsItsFirstCharactersAndTheCursorStateIsTheGames()
    {
        var frame = new RawInputFrame();
        frame.AddTypedText(new string('x', RawInputFrame.MaxTypedChars));
        // A full frame refuses further characters and returns false, leaving those it already
        // holds untouched.
        Assert.False(frame.AddTypedChar('y'));
        Assert.Equal(RawInputFrame.MaxTypedChars, frame.TypedCount);

        using var host = new HeadlessHost();
        Assert.True(EmberWings.Engine.Input.CursorVisible);
        // Set through the static Input and read back through the state of the host, which shows
        // that both share one value.
        EmberWings.Engine.Input.CursorVisible = false;
        Assert.False(InputState.Of(host.Engine).CursorVisible);
    }

    [Fact]
    public void UpdatingAndReadingInputAllocatesNothingOnceWarm()
    {
        using var host = new HeadlessHost();
        var state = InputState.Of(host.Engine);
        // The four frames differ in touch count (1, 2, 3, 1), mouse button and W key, so that
        // fingers begin and end and the key goes down and up in each round.
        var frames = new RawInputFrame[4];
        for (var i = 0; i < frames.Length; i++)
        {
            frames[i] = new RawInputFrame { TouchSupported = true, MouseLeftHeld = i % 2 == 0 };
            frames[i].SetKey(Key.W, i < 2);
            for (var f = 0; f < 1 + (i % 3); f++)
            {
                frames[i].AddTouch(f, new Vector2(i, f));
            }
        }

        var sink = 0f;
        void Frame(int i)
        {
            state.Feed(frames[i % frames.Length]);
            // Update is called directly instead of stepping the engine, so the measurement covers
            // input alone.
            state.Update();
            for (var t = 0; t < EmberWings.Engine.Input.TouchCount; t++)
            {
                sink += EmberWings.Engine.Input.GetTouch(t).Position.X;
            }

            sink += EmberWings.Engine.Input.GetKeyDown(Key.W) ? 1f : 0f;
        }

        // Sixteen frames run the cycle of four four times, so whatever is allocated on first use
        // is in place before measuring.
        for (var i = 0; i < 16; i++)
        {
            Frame(i);
        }

        Allocations.AssertNone(() =>
        {
            for (var i = 0; i < 1000; i++)
            {
                Frame(i);
            }
        });
        // The sum uses the values that were read and shows that touches or key presses did come
        // through.
        Assert.True(sink > 0f);
    }

    /// <summary>
    /// Answers true for finger 2 and for the mouse, so a test can tell that the finger id is passed
    /// on and that the two queries are separate.
    /// </summary>
    private sealed class OverFingerTwo : IPointerOverInterfaceProvider
    {
        public bool IsFingerOverInterface(int fingerId) => fingerId == 2;

        public bool IsMouseOverInterface() => true;
    }
}
