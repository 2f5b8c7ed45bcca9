namespace Window.Tests;

/// <summary>The ring course and the convoy escort in a real window, a few seconds into the flight.</summary>
public sealed class MissionWindowTests
{
    /// <summary>Each mission with the seconds of game time it is flown before the picture.</summary>
    public static TheoryData<string, int> Missions() => new()
    {
        { "RingCourse", 3 },
        { "ConvoyEscort", 4 },
    };

    [SkippableTheory]
    [MemberData(nameof(Missions))]
    public void TheMissionOpensOnItsSetPieceUnderAClearSky(string scene, int seconds)
    {
        using var screen = WindowTestEnvironment.OpenScreen();
        using var dir = new TempDirectory();
        var screenshot = Path.Combine(Environment.GetEnvironmentVariable("EW_SCREENSHOT_DIR") ?? dir.Path, $"{scene}.png");
        using var game = GameProcess.Start(screen, ["--scene", scene, "--log-time", "--seed", "3", "--screenshot", screenshot, "--data-dir", Path.Combine(dir.Path, "data")]);
        Assert.True(game.WaitForGameSeconds($"[Window] scene {scene} running", seconds, GameProcess.Patience), game.Log);
        game.Signal("TERM");

        Assert.True(game.WaitForExit(GameProcess.Patience) == 0, game.Log);
        Assert.DoesNotContain("ERROR ", game.StandardError, StringComparison.Ordinal);
        var image = PngImage.Read(File.ReadAllBytes(screenshot));
        // Above the top row, where the locked target's bar may already show at the top centre.
        var sky = image[image.Width / 2, 12];
        Assert.True(sky.B > 180 && sky.B > sky.R + 30, $"sky at the top: {sky}");

        // The ring course hangs its gold rings across the view; the escort shows the convoy's panel below the
        // minimap with its green health bar. Where the planes are depends on the window's frame times, so only
        // what always shows is checked here; the pictures are looked at by eye.
        var gold = Count(image, 100, image.Height - 100, p => p.R > 190 && p.G > 130 && p.B < 90);
        var green = Count(image, 290, 380, p => p.G > 170 && p.R < 130 && p.B < 130);
        Assert.True(scene == "RingCourse" ? gold > 40 : green > 100, $"{scene}: {gold} gold and {green} health-bar samples");
    }

    private static int Count(PngImage image, int top, int bottom, Func<(byte R, byte G, byte B), bool> match)
    {
        var n = 0;
        for (var y = top; y < bottom; y += 2)
        {
            for (var x = 0; x < image.Width; x += 2)
            {
                var p = image[x, y];
                n += match((p.R, p.G, p.B)) ? 1 : 0;
            }
        }

        return n;
    }
}
