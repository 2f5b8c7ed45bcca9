namespace Window.Tests;

/// <summary>The real executable in a window from its boot scene: the tint fades level 1 in, and the opening view is the level, clear.</summary>
public sealed class LevelOpeningWindowTests
{
    [SkippableFact]
    public void ANewPlayersFirstViewIsLevelOneWithTheTintGone()
    {
        using var screen = WindowTestEnvironment.OpenScreen();
        using var dir = new TempDirectory();
        var screenshot = Path.Combine(dir.Path, "level-1.png");
        // Boot, the half-second pause, the fade in and out, then a moment of the level itself, all in game time.
        using var game = GameProcess.Start(screen, ["--log-time", "--screenshot", screenshot, "--data-dir", Path.Combine(dir.Path, "data")]);
        Assert.True(game.WaitForGameSeconds("[SceneLoader] Loaded \"Level01\"", 1, GameProcess.Patience), game.Log);
        game.Signal("TERM");

        Assert.True(game.WaitForExit(GameProcess.Patience) == 0, game.Log);
        var log = game.StandardError;
        var loading = log.IndexOf("[SceneLoader] Loading \"Scenes/Levels/Level01\"", StringComparison.Ordinal);
        var loaded = log.IndexOf("[SceneLoader] Loaded \"Level01\"", StringComparison.Ordinal);
        Assert.True(loading >= 0 && loaded > loading, log);

        var image = PngImage.Read(File.ReadAllBytes(screenshot));
        // Above the top row of panels: the guns are on the first camp from the start, and its bar sits up there.
        var sky = Average(image, image.Width / 2, 10);
        Assert.True(sky.B > 200 && sky.B > sky.R + 40, $"clear sky at the top, not the tint: {sky}");
        // Deep blue overhead, paling toward the horizon where the far ground's haze meets it.
        var low = Average(image, image.Width / 2, 150);
        Assert.True(sky.B - sky.R > low.B - low.R + 30, $"the sky pales toward the horizon: {sky} overhead, {low} lower");
        // Between the plane and the joystick, clear of both.
        var ground = Average(image, image.Width / 2, image.Height - 320);
        Assert.True(ground.G > ground.R + 30 && ground.G > ground.B + 30, $"grassland below: {ground}");
        var band = new HashSet<(byte, byte, byte)>();
        for (var y = 380; y < 700; y += 4)
        {
            for (var x = 0; x < image.Width; x += 4)
            {
                var p = image[x, y];
                band.Add((p.R, p.G, p.B));
            }
        }

        Assert.True(band.Count > 40, $"camps and trees break up the middle of the view: {band.Count} colours");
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
}
