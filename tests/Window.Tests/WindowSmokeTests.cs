using System.Globalization;

namespace Window.Tests;

/// <summary>
/// The real executable in a real window on its test scene: real clicks on the panel's button, then the
/// screenshot. The scene's layout at 540 x 960 is fixed; the positions below follow from it.
/// </summary>
public sealed class WindowSmokeTests
{
    private const int Width = 540;
    private const int Height = 960;

    // The scene's interface in canvas units from the bottom-left (one unit a pixel at this size): the panel at
    // (30, 40) sized 480 x 250, the button inside it at (120, 30) sized 240 x 80.
    private const int PanelLeft = 30, PanelBottom = 40;
    private const int ButtonLeft = PanelLeft + 120, ButtonBottom = PanelBottom + 30, ButtonWidth = 240, ButtonHeight = 80;

    // Window coordinates (y down) of places in that layout and in the view.
    private const int ButtonX = ButtonLeft + (ButtonWidth / 2), ButtonY = Height - ButtonBottom - (ButtonHeight / 2);
    private const int ButtonFillX = ButtonLeft + 18, ButtonFillY = ButtonY;   // inside the button, clear of its label
    private const int PanelX = Width / 2, PanelY = Height - PanelBottom - 15; // panel below the button
    private const int SkyX = Width / 2, SkyY = 12;
    private const int TerrainX = 90, TerrainY = 600;                          // ground beside the parked plane

    private static readonly TimeSpan toolTimeout = TimeSpan.FromSeconds(30);

    [SkippableFact]
    public void TestSceneTakesRealQuickClicksAndShowsTheScene()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display; ./test.sh runs this under a virtual screen");
        Skip.IfNot(Tool.Exists("xdotool"), "xdotool is missing; ./test.sh installs it");

        using var dir = new TempDirectory();
        var screenshot = Path.Combine(dir.Path, "last-frame.png");
        using var game = StartWindow(dir, ["--screenshot", screenshot, "--data-dir", Path.Combine(dir.Path, "data")]);

        var (x, y, width, height) = FindWindow();
        Assert.Equal((Width, Height), (width, height));
        // Zero-length clicks: press and release reach the window between two of its frames.
        QuickClick(x + ButtonX, y + ButtonY, times: 3);
        Assert.True(game.WaitForError("[Smoke] Button clicked 3", TimeSpan.FromSeconds(30)), "quick clicks were lost:\n" + game.StandardError);
        TapSpace(times: 3);
        Assert.True(game.WaitForError("[Smoke] Space pressed 3", TimeSpan.FromSeconds(30)), "key taps were lost:\n" + game.StandardError);
        game.Signal("TERM");

        Assert.Equal(0, game.WaitForExit(TimeSpan.FromSeconds(180)));
        Assert.DoesNotContain("Button clicked 4", game.StandardError);
        Assert.Contains("[Window] average fps:", game.StandardError);
        // The panel's text is readable only in a scalable system font; the built-in fallback is a small bitmap.
        Assert.Contains("[Window] font: ", game.StandardError);
        // A per-frame allocation of even one small object would pass this over the frames run; the click's log line does not.
        Assert.InRange(SteadyAllocatedBytes(game.StandardError), 0, 4096);

        var image = PngImage.Read(File.ReadAllBytes(screenshot));
        Assert.Equal((Width, Height), (image.Width, image.Height));
        Assert.True(DistinctColours(image) > 200, "the frame is nearly blank");
        AssertNear((150, 200, 235), Average(image, SkyX, SkyY), "sky at the top");
        AssertNear((36, 48, 82), Average(image, PanelX, PanelY), "panel at the bottom");
        AssertNear((70, 176, 96), Average(image, ButtonFillX, ButtonFillY), "the button in its clicked colour");

        var terrain = Average(image, TerrainX, TerrainY);
        Assert.True(terrain.G > terrain.R + 25 && terrain.G > terrain.B + 25, $"green terrain low in the middle, got {terrain}");
        AssertTurnedSignAndWrappedNote(image);
    }

    // The sign: 180 x 60 about its centre at (140, 850), turned 15 degrees anticlockwise. The note: a panel at
    // (30, 640) sized 250 x 120 whose text, 20 units high from 12 units in, wraps onto three lines.
    private static void AssertTurnedSignAndWrappedNote(PngImage image)
    {
        // Beyond the unturned box's top edge near the right end, yet inside the turned sign...
        AssertNear((255, 198, 92), Average(image, 212, Height - 892), "the turned sign beyond its unturned box");

        // ...and inside the unturned box's bottom-right corner, yet outside the turned sign.
        var corner = Average(image, 225, Height - 825);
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

    [SkippableFact]
    public void ARunWithoutAFrameCountStillTakesItsScreenshotWhenItIsAskedToStop()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display; ./test.sh runs this under a virtual screen");

        using var dir = new TempDirectory();
        var screenshot = Path.Combine(dir.Path, "last-frame.png");
        using var game = StartWindow(dir, ["--screenshot", screenshot, "--data-dir", Path.Combine(dir.Path, "data")]);

        game.Signal("TERM");

        Assert.Equal(0, game.WaitForExit(TimeSpan.FromSeconds(60)));
        var image = PngImage.Read(File.ReadAllBytes(screenshot));
        Assert.Equal((Width, Height), (image.Width, image.Height));
        AssertNear((150, 200, 235), Average(image, SkyX, SkyY), "sky at the top");
    }

    private static long SteadyAllocatedBytes(string log)
    {
        const string marker = "[Window] steady-state allocation: ";
        var start = log.IndexOf(marker, StringComparison.Ordinal);
        Assert.True(start >= 0, "no allocation line in the log");
        var digits = log[(start + marker.Length)..].TakeWhile(char.IsAsciiDigit).ToArray();
        return long.Parse(digits, CultureInfo.InvariantCulture);
    }

    private static (int X, int Y, int Width, int Height) FindWindow()
    {
        var (found, ids) = Tool.Run("xdotool", toolTimeout, "search", "--sync", "--onlyvisible", "--name", "^Ember Wings$");
        Assert.True(found == 0, "no window named Ember Wings: " + ids);
        var window = ids.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)[0];

        var (ok, shell) = Tool.Run("xdotool", toolTimeout, "getwindowgeometry", "--shell", window);
        Assert.True(ok == 0, "no geometry: " + shell);
        var values = shell.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(line => line.Split('=', 2))
            .Where(pair => pair.Length == 2)
            .ToDictionary(pair => pair[0], pair => int.Parse(pair[1], CultureInfo.InvariantCulture));
        return (values["X"], values["Y"], values["WIDTH"], values["HEIGHT"]);
    }

    /// <summary>
    /// Starts the game in a window with an empty shader cache, as on a fresh machine, and waits until it has drawn
    /// its first frames: the slow ones, while shaders compile, are no time to drive it.
    /// </summary>
    private static GameProcess StartWindow(TempDirectory dir, IEnumerable<string> arguments)
    {
        var cache = Path.Combine(dir.Path, "cache");
        var game = GameProcess.Start(arguments, environment: new Dictionary<string, string?>
        {
            ["XDG_CACHE_HOME"] = cache,
            ["MESA_SHADER_CACHE_DIR"] = Path.Combine(cache, "mesa"),
        });
        if (!game.WaitForError("[Window] first 10 frames drawn", TimeSpan.FromSeconds(120)))
        {
            var log = game.StandardError;
            game.Dispose();
            Assert.Fail("the window never drew its first frames:\n" + log);
        }

        return game;
    }

    private static void QuickClick(int screenX, int screenY, int times)
    {
        var x = screenX.ToString(CultureInfo.InvariantCulture);
        var y = screenY.ToString(CultureInfo.InvariantCulture);
        Assert.Equal(0, Tool.Run("xdotool", toolTimeout, "mousemove", "--sync", x, y).ExitCode);
        for (var i = 0; i < times; i++)
        {
            Assert.Equal(0, Tool.Run("xdotool", toolTimeout, "click", "1").ExitCode);
            Thread.Sleep(250);
        }
    }

    private static void TapSpace(int times)
    {
        for (var i = 0; i < times; i++)
        {
            // No delay between press and release: both reach the window between two of its frames.
            Assert.Equal(0, Tool.Run("xdotool", toolTimeout, "key", "--delay", "0", "space").ExitCode);
            Thread.Sleep(200);
        }
    }

    private static (int R, int G, int B) Average(PngImage image, int cx, int cy)
    {
        int r = 0, g = 0, b = 0, n = 0;
        for (var y = cy - 2; y <= cy + 2; y++)
        {
            for (var x = cx - 2; x <= cx + 2; x++)
            {
                var p = image[x, y];
                (r, g, b, n) = (r + p.R, g + p.G, b + p.B, n + 1);
            }
        }

        return (r / n, g / n, b / n);
    }

    private static void AssertNear((int R, int G, int B) expected, (int R, int G, int B) actual, string what)
    {
        const int tolerance = 14;
        var near = Math.Abs(expected.R - actual.R) <= tolerance && Math.Abs(expected.G - actual.G) <= tolerance
            && Math.Abs(expected.B - actual.B) <= tolerance;
        Assert.True(near, $"{what}: expected about {expected}, got {actual}");
    }

    private static int DistinctColours(PngImage image)
    {
        var colours = new HashSet<int>();
        for (var y = 0; y < image.Height; y += 3)
        {
            for (var x = 0; x < image.Width; x += 3)
            {
                var p = image[x, y];
                colours.Add((p.R << 16) | (p.G << 8) | p.B);
            }
        }

        return colours.Count;
    }
}
