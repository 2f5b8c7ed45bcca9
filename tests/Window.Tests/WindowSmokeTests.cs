using System.Globalization;

namespace Window.Tests;

/// <summary>
/// The real executable in a real window on its test scene: real clicks on the panel's button, a real resize,
/// and screenshots read for what a player must see. Places are in the scene's layout at 540 x 960, y down from
/// the top; the scene's own description of that layout is the source of these numbers.
/// </summary>
public sealed class WindowSmokeTests
{
    private const int Width = 540;
    private const int Height = 960;

    // The panel is 480 x 250 at 30 from the left and 40 from the bottom; the button inside it 240 x 80 at (120, 30).
    private const float ButtonX = 30 + 120 + 120, ButtonY = Height - 40 - 30 - 40;
    private const float ButtonFillX = 30 + 120 + 18;   // inside the button, clear of its label

    private static readonly (int R, int G, int B) sky = (150, 200, 235);
    private static readonly (int R, int G, int B) panel = (36, 48, 82);
    private static readonly (int R, int G, int B) buttonIdle = (236, 120, 40);
    private static readonly (int R, int G, int B) buttonClicked = (70, 176, 96);
    private static readonly TimeSpan toolTimeout = TimeSpan.FromSeconds(60);

    // The window counts allocation from 60 frames after a scene opens.
    private const int SteadyFramesFrom = 60;
    private const int SteadyFramesWanted = 120;

    [SkippableFact]
    public void TestSceneTakesRealQuickClicksAndShowsTheScene()
    {
        using var screen = WindowTestEnvironment.OpenScreenWithXdotool();
        using var dir = new TempDirectory();
        var screenshot = Path.Combine(dir.Path, "last-frame.png");
        using var game = StartWindow(screen, dir, ["--scene", "TestScene", "--screenshot", screenshot, "--data-dir", Path.Combine(dir.Path, "data")]);

        var window = FindWindow(screen);
        Assert.Equal((Width, Height), (window.Width, window.Height));
        // Zero-length clicks: press and release reach the window between two of its frames, and however many
        // land between two frames, each counts.
        QuickClick(screen, window.X + (int)ButtonX, window.Y + (int)ButtonY, times: 3);
        Assert.True(game.WaitForError("[Smoke] Button clicked 3", GameProcess.Patience), "quick clicks were lost:\n" + game.Log);
        TapSpace(screen, game, times: 3);
        AwaitSteadyFrames(game);
        game.Signal("TERM");

        Assert.Equal(0, game.WaitForExit(GameProcess.Patience));
        Assert.DoesNotContain("Button clicked 4", game.StandardError);
        Assert.Contains("[Window] average fps:", game.StandardError);
        // The panel's text is readable only in a scalable system font; the built-in fallback is a small bitmap.
        Assert.Contains("[Window] font: ", game.StandardError);
        // A per-frame allocation of even one small object would pass this over the frames run; the click's log line does not.
        Assert.InRange(SteadyAllocatedBytes(game.StandardError), 0, 4096);

        var image = PngImage.Read(File.ReadAllBytes(screenshot));
        Assert.Equal((Width, Height), (image.Width, image.Height));
        var picture = new ScenePicture(image, (0, 0, Width, Height));
        AssertShowsTheScene(picture);
        AssertNear(buttonClicked, picture.At(ButtonFillX, ButtonY), "the button in its clicked colour");
        AssertTurnedSignAndWrappedNote(picture, image);
    }

    [SkippableFact]
    public void TheInterfaceScreenShowsItsPopupOverTheHudAndAClaimFliesCoinsToTheCounter()
    {
        using var screen = WindowTestEnvironment.OpenScreenWithXdotool();

        // The showcase at 540 x 960, y down from the top: a 460 x 440 popup panel in the middle, its claim
        // button across the bottom (greyed out once claimed), the hangar's ground beneath the dim.
        const int ClaimX = 270, ClaimY = 627, ClaimFillX = 90;
        const int PanelFillX = 60, PanelFillY = 480;
        const int DimmedGroundX = 270, DimmedGroundY = 760;

        using var dir = new TempDirectory();
        var screenshot = Path.Combine(dir.Path, "interface.png");
        using var game = StartWindow(screen, dir, ["--scene", "InterfaceShowcase", "--screenshot", screenshot, "--data-dir", Path.Combine(dir.Path, "data")]);

        var window = FindWindow(screen);
        Assert.Equal((Width, Height), (window.Width, window.Height));
        // Clicked twice: the reward is paid once.
        QuickClick(screen, window.X + ClaimX, window.Y + ClaimY, times: 2);
        Assert.True(game.WaitForError("[Showcase] counter shows 1150", GameProcess.Patience), "the claim's coins never reached the counter:\n" + game.Log);
        AwaitSteadyFrames(game);
        game.Signal("TERM");

        Assert.Equal(0, game.WaitForExit(GameProcess.Patience));
        Assert.Single(game.StandardError.Split('\n'), line => line.Contains("[Showcase] Claim clicked", StringComparison.Ordinal));
        Assert.InRange(SteadyAllocatedBytes(game.StandardError), 0, 4096);

        var image = PngImage.Read(File.ReadAllBytes(screenshot));
        Assert.Equal((Width, Height), (image.Width, image.Height));
        var picture = new ScenePicture(image, (0, 0, Width, Height));
        AssertNear((30, 40, 72), picture.At(PanelFillX, PanelFillY), "the popup's navy panel");
        AssertNear((128, 134, 148), picture.At(ClaimFillX, ClaimY), "the claim button greyed out once claimed");
        AssertNear((36, 58, 44), picture.At(DimmedGroundX, DimmedGroundY), "the hangar's ground dimmed behind the popup");
    }

    [SkippableFact]
    public void ARunWithoutAFrameCountStillTakesItsScreenshotWhenItIsAskedToStop()
    {
        using var screen = WindowTestEnvironment.OpenScreen();
        using var dir = new TempDirectory();
        var screenshot = Path.Combine(dir.Path, "last-frame.png");
        using var game = StartWindow(screen, dir, ["--scene", "TestScene", "--screenshot", screenshot, "--data-dir", Path.Combine(dir.Path, "data")]);

        game.Signal("TERM");

        Assert.Equal(0, game.WaitForExit(GameProcess.Patience));
        var image = PngImage.Read(File.ReadAllBytes(screenshot));
        Assert.Equal((Width, Height), (image.Width, image.Height));
        AssertShowsTheScene(new ScenePicture(image, (0, 0, Width, Height)));
    }

    /// <param name="frameX">Where the game's portrait frame lies in the window, with bars beside or above it.</param>
    [SkippableTheory]
    [InlineData(540, 960, 1, 0, 0, 540, 960)]
    [InlineData(800, 600, 2, 231, 0, 338, 600)]
    [InlineData(1080, 1920, 2, 0, 0, 1080, 1920)]
    [InlineData(600, 1400, 2, 0, 166, 600, 1067)]
    public void TheScreenshotIsTheLastFrameDrawnWithTheWholeSceneInAnyWindowShape(
        int width, int height, int frames, int frameX, int frameY, int frameWidth, int frameHeight)
    {
        using var screen = WindowTestEnvironment.OpenScreen();
        using var dir = new TempDirectory();
        var screenshot = Path.Combine(dir.Path, "last-frame.png");
        using var game = GameProcess.Start(
            screen,
            ["--scene", "TestScene", "--width", Text(width), "--height", Text(height), "--frames", Text(frames), "--screenshot", screenshot,
                "--data-dir", Path.Combine(dir.Path, "data")],
            FreshCaches(dir));

        Assert.Equal(0, game.WaitForExit(GameProcess.Patience));
        Assert.Contains($"[Window] screenshot {width}x{height} written", game.StandardError);
        var image = PngImage.Read(File.ReadAllBytes(screenshot));
        Assert.Equal((width, height), (image.Width, image.Height));
        var picture = new ScenePicture(image, (frameX, frameY, frameWidth, frameHeight));
        AssertShowsTheScene(picture);
        AssertNear(buttonIdle, picture.At(ButtonFillX, ButtonY), "the button, not yet clicked");
        AssertBars(image, (frameX, frameY, frameWidth, frameHeight));
    }

    [SkippableFact]
    public void AWindowResizedToLandscapeKeepsTheWholeSceneAndItsButtonTakesClicks()
    {
        using var screen = WindowTestEnvironment.OpenScreenWithXdotool();
        using var dir = new TempDirectory();
        var screenshot = Path.Combine(dir.Path, "last-frame.png");
        using var game = StartWindow(screen, dir, ["--scene", "TestScene", "--screenshot", screenshot, "--data-dir", Path.Combine(dir.Path, "data")]);

        var window = FindWindow(screen);
        Assert.Equal(0, screen.Run("xdotool", toolTimeout, "windowsize", "--sync", window.Id, "800", "600").ExitCode);
        Assert.True(
            game.WaitForError("[Window] resized to 800x600; the game's frame is 338x600 at 231,0", GameProcess.Patience),
            "the window did not follow the resize:\n" + game.Log);
        var scale = 600f / Height;
        QuickClick(screen, window.X + 231 + (int)(ButtonX * scale), window.Y + (int)(ButtonY * scale), times: 1);
        Assert.True(game.WaitForError("[Smoke] Button clicked 1", GameProcess.Patience), "the click missed the button:\n" + game.Log);
        game.Signal("TERM");

        Assert.Equal(0, game.WaitForExit(GameProcess.Patience));
        var image = PngImage.Read(File.ReadAllBytes(screenshot));
        Assert.Equal((800, 600), (image.Width, image.Height));
        var picture = new ScenePicture(image, (231, 0, 338, 600));
        AssertShowsTheScene(picture);
        AssertNear(buttonClicked, picture.At(ButtonFillX, ButtonY), "the button in its clicked colour");
        AssertBars(image, (231, 0, 338, 600));
    }

    [SkippableFact]
    public void AWindowOpensWhileOtherClientsOfItsScreenComeAndGo()
    {
        // An X server whose last client leaves resets itself and turns connections away meanwhile. A window that
        // connected in such a moment found no display, and the renderer took the process down without a word; a
        // client coming and going all the while makes such moments many.
        using var screen = WindowTestEnvironment.OpenScreenWithXdotool();
        using var stop = new CancellationTokenSource();
        var others = Enumerable.Range(0, 3).Select(_ => Task.Run(() =>
        {
            while (!stop.IsCancellationRequested)
            {
                screen.Run("xdotool", toolTimeout, "getdisplaygeometry");
            }
        })).ToArray();
        try
        {
            for (var run = 1; run <= 8; run++)
            {
                using var dir = new TempDirectory();
                using var game = GameProcess.Start(screen, ["--scene", "TestScene", "--frames", "2", "--data-dir", Path.Combine(dir.Path, "data")]);
                var exitCode = game.WaitForExit(GameProcess.Patience);
                Assert.True(exitCode == 0, $"run {run} ended with {exitCode}:\n{game.Log}");
                Assert.Contains("[Window] average fps:", game.StandardError);
            }
        }
        finally
        {
            stop.Cancel();
            Task.WaitAll(others);
        }
    }

    [SkippableFact]
    public void AScreenshotThatCannotBeWrittenIsRefusedBeforeTheRunStarts()
    {
        using var screen = WindowTestEnvironment.OpenScreen();
        using var dir = new TempDirectory();
        var data = Path.Combine(dir.Path, "data");
        File.WriteAllText(Path.Combine(dir.Path, "taken"), "");
        using var game = GameProcess.Start(screen, ["--frames", "1", "--screenshot", Path.Combine(dir.Path, "taken", "shot.png"), "--data-dir", data]);

        Assert.Equal(2, game.WaitForExit(GameProcess.Patience));
        Assert.StartsWith("EmberWings: cannot write the screenshot to", game.StandardError.Trim());
        Assert.DoesNotContain("[Window]", game.StandardError);
        Assert.False(Directory.Exists(data), "the data folder is made only for a run that can start");
    }

    /// <summary>Sky, ground in several places, the plane in its colours, the minimap's picture and the title's text.</summary>
    private static void AssertShowsTheScene(ScenePicture picture)
    {
        AssertNear(sky, picture.At(270, 12), "sky at the top");
        AssertNear(sky, picture.At(60, 160), "sky on the left");
        foreach (var (x, y) in new[] { (60f, 620f), (480f, 620f), (270f, 600f), (100f, 540f), (440f, 540f) })
        {
            var ground = picture.At(x, y);
            Assert.True(ScenePicture.IsGreen(ground), $"green ground at ({x}, {y}), got {ground}");
        }

        // The parked plane: a red body and cream wings where it stands, over the ground.
        var red = picture.Share(170, 370, 210, 120, ScenePicture.IsPlaneRed);
        var cream = picture.Share(170, 370, 210, 120, ScenePicture.IsCream);
        Assert.True(red > 0.035f && cream > 0.035f, $"the plane where it stands: red {red:P1}, cream {cream:P1} of its place");

        // The minimap: a border in the panel's colour round the overhead camera's ground with the plane in it.
        var border = picture.Share(370, 25, 4, 140, p => ScenePicture.IsNear(panel, p, 24));
        var mapGround = picture.Share(380, 30, 130, 40, ScenePicture.IsGreen);
        var mapPlane = picture.Count(425, 75, 40, 40, ScenePicture.IsPlaneRed);
        Assert.True(border > 0.5f && mapGround > 0.9f && mapPlane >= 2,
            $"the minimap: border {border:P1}, ground {mapGround:P1}, plane pixels {mapPlane}");

        // The title is letters on the panel: some white, much panel, neither alone.
        var white = picture.Share(60, 690, 420, 50, ScenePicture.IsWhite);
        var behind = picture.Share(60, 690, 420, 50, p => ScenePicture.IsNear(panel, p));
        Assert.True(white is > 0.05f and < 0.5f && behind > 0.3f, $"the title's text: white {white:P1}, panel {behind:P1}");
        AssertNear(panel, picture.At(270, 905), "panel below the button");
    }

    // The sign: 180 x 60 about its centre at (140, 850), turned 15 degrees anticlockwise. The note: a panel at
    // (30, 640) sized 250 x 120 whose text, 20 units high from 12 units in, wraps onto three lines.
    private static void AssertTurnedSignAndWrappedNote(ScenePicture picture, PngImage image)
    {
        // Beyond the unturned box's top edge near the right end, yet inside the turned sign...
        AssertNear((255, 198, 92), picture.At(212, Height - 892), "the turned sign beyond its unturned box");

        // ...and inside the unturned box's bottom-right corner, yet outside the turned sign.
        var corner = picture.At(225, Height - 825);
        Assert.False(Math.Abs(corner.R - 255) < 40 && Math.Abs(corner.G - 198) < 40 && Math.Abs(corner.B - 92) < 40, $"sign colour where the turned sign is not: {corner}");

        const int textLeft = 30 + 12, textRight = 30 + 250 - 12, firstLineTop = Height - (640 + 8 + 104);
        const float lineHeight = 20f * 1.15f;
        for (var line = 0; line < 4; line++)
        {
            var top = firstLineTop + (int)(line * lineHeight);
            var inside = BrightPixels(image, textLeft, textRight, top + 3, top + 15);
            var beyond = BrightPixels(image, textRight + 2, textRight + 12, top + 3, top + 15);
            Assert.True(line < 3 ? inside > 40 : inside == 0, $"note line {line + 1}: {inside} bright pixels");
            Assert.True(beyond == 0, $"note line {line + 1} runs past the panel's text edge");
        }
    }

    private static int BrightPixels(PngImage image, int left, int right, int top, int bottom)
    {
        var count = 0;
        for (var y = top; y <= bottom; y++)
        {
            for (var x = left; x <= right; x++)
            {
                var p = image[x, y];
                count += p.R > 200 && p.G > 200 && p.B > 200 ? 1 : 0;
            }
        }

        return count;
    }

    private static void AssertBars(PngImage image, (int X, int Y, int Width, int Height) frame)
    {
        var outside = new List<(int X, int Y)>();
        if (frame.X > 0)
        {
            outside.AddRange([(frame.X / 2, image.Height / 2), (image.Width - (frame.X / 2), 10)]);
        }

        if (frame.Y > 0)
        {
            outside.AddRange([(image.Width / 2, frame.Y / 2), (10, image.Height - (frame.Y / 2))]);
        }

        foreach (var (x, y) in outside)
        {
            var p = image[x, y];
            Assert.True((p.R, p.G, p.B) == (0, 0, 0), $"a plain bar beside the frame at ({x}, {y}), got {p}");
        }
    }

    /// <summary>
    /// Starts the game in a window with empty caches, as on a fresh machine, and waits until it has drawn its
    /// first frames: the slow ones, while shaders compile, are no time to drive it.
    /// </summary>
    private static GameProcess StartWindow(VirtualScreen screen, TempDirectory dir, IEnumerable<string> arguments)
    {
        var game = GameProcess.Start(screen, [.. arguments, "--log-time"], FreshCaches(dir));
        if (!game.WaitForError("[Window] first 10 frames drawn", GameProcess.Patience))
        {
            var log = game.Log;
            game.Dispose();
            Assert.Fail("the window never drew its first frames:\n" + log);
        }

        return game;
    }

    /// <summary>
    /// Lets the scene run well past its warm-up before it is stopped, so the allocation figure covers enough
    /// frames to catch a per-frame allocation, however slowly the machine draws them.
    /// </summary>
    private static void AwaitSteadyFrames(GameProcess game) =>
        Assert.True(game.WaitForSceneFrames(SteadyFramesFrom + SteadyFramesWanted, GameProcess.Patience), "the scene never ran its frames:\n" + game.Log);

    private static Dictionary<string, string?> FreshCaches(TempDirectory dir) => new()
    {
        ["XDG_CACHE_HOME"] = Path.Combine(dir.Path, "cache"),
        ["MESA_SHADER_CACHE_DIR"] = Path.Combine(dir.Path, "cache", "mesa"),
    };

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The bytes the steady frames allocated, once they were enough frames to tell.</summary>
    private static long SteadyAllocatedBytes(string log)
    {
        var match = System.Text.RegularExpressions.Regex.Match(log, @"\[Window\] steady-state allocation: (\d+) bytes over (\d+) frames");
        Assert.True(match.Success, "no allocation line in the log");
        var frames = long.Parse(match.Groups[2].Value, CultureInfo.InvariantCulture);
        Assert.True(frames >= SteadyFramesWanted, $"only {frames} frames counted after the warm-up");
        return long.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture);
    }

    private static (string Id, int X, int Y, int Width, int Height) FindWindow(VirtualScreen screen) => screen.FindGameWindow(toolTimeout);

    private static void QuickClick(VirtualScreen screen, int screenX, int screenY, int times)
    {
        Assert.Equal(0, screen.Run("xdotool", toolTimeout, "mousemove", "--sync", Text(screenX), Text(screenY)).ExitCode);
        // Back to back, however many reach the window within one frame.
        Assert.Equal(0, screen.Run("xdotool", toolTimeout, "click", "--repeat", Text(times), "--delay", "50", "1").ExitCode);
    }

    /// <summary>
    /// Quick taps, each sent once the one before was heard, the next often in the very frame that hears the last
    /// one's release: a frame hears at most one press of a key, so two taps within one slow frame would rightly
    /// count once.
    /// </summary>
    private static void TapSpace(VirtualScreen screen, GameProcess game, int times)
    {
        for (var i = 1; i <= times; i++)
        {
            // No delay between press and release: both reach the window between two of its frames.
            Assert.Equal(0, screen.Run("xdotool", toolTimeout, "key", "--delay", "0", "space").ExitCode);
            Assert.True(game.WaitForError($"[Smoke] Space pressed {i}", GameProcess.Patience), $"key tap {i} was lost:\n" + game.Log);
        }
    }

    private static void AssertNear((int R, int G, int B) expected, (int R, int G, int B) actual, string what) =>
        Assert.True(ScenePicture.IsNear(expected, actual), $"{what}: expected about {expected}, got {actual}");
}
