namespace Window.Tests;

/// <summary>
/// The scenes a player meets, each opened in the real window and photographed a few seconds of game time in; every
/// picture is kept under artifacts/screenshots for a person to look at, and checked to show a scene rather than a
/// blank.
/// </summary>
public sealed class SceneWalkWindowTests
{
    private const string Running = "[Window] scene {0} running";

    /// <summary>Each scene with the line that says it is there, and the seconds of game time it then runs.</summary>
    public static TheoryData<string, string?, string, int> Scenes() => new()
    {
        // A new player's boot runs straight into level 1, photographed once the tint has faded out; the rest are
        // opened directly.
        { "boot-into-level-1", null, "[SceneLoader] Loaded \"Level01\"", 2 },
        { "level-complete-popup", "LevelCompletePreview", "[Preview] mission ended", 2 },
        { "hangar", "HangarScene", Running, 2 },
        { "dogfight", "Level07", Running, 4 },
        { "zeppelin-hunt", "Level08", Running, 4 },
        { "flak", "Level09", Running, 4 },
        { "ring-course", "RingCourse", Running, 4 },
        { "defend-convoy", "ConvoyEscort", Running, 4 },
        { "destroy-convoy", "ConvoyAmbush", Running, 4 },
        { "timed-harbour-raid", "Level10", Running, 4 },
        { "rocky-overcast-strike", "Level04", Running, 4 },
        // A coast's opening moment: the camera above the land, the plane in view.
        { "coast-opening", "Level10", Running, 0 },
    };

    [SkippableTheory]
    [MemberData(nameof(Scenes))]
    public void EachSceneAPlayerMeetsShowsAPictureNotABlank(string name, string? scene, string there, int seconds)
    {
        using var screen = WindowTestEnvironment.OpenScreen();
        using var dir = new TempDirectory();
        var screenshot = Path.Combine(WindowDriver.KeptFolder(), name + ".png");
        using var game = GameProcess.Start(
            screen, [.. scene is null ? [] : new[] { "--scene", scene }, "--log-time", "--screenshot", screenshot, "--data-dir", Path.Combine(dir.Path, "data")]);

        var line = string.Format(System.Globalization.CultureInfo.InvariantCulture, there, scene);
        Assert.True(game.WaitForGameSeconds(line, seconds, GameProcess.Patience), $"{name} never got {seconds} s past \"{line}\":\n{game.Log}");
        game.Signal("TERM");
        Assert.True(game.WaitForExit(GameProcess.Patience) == 0, $"{name} did not end cleanly:\n{game.Log}");
        var image = PngImage.Read(File.ReadAllBytes(screenshot));
        var counts = new Dictionary<(int, int, int), int>();
        var samples = 0;
        for (var y = 0; y < image.Height; y += 3)
        {
            for (var x = 0; x < image.Width; x += 3)
            {
                var p = image[x, y];
                var bucket = (p.R / 16, p.G / 16, p.B / 16);
                counts[bucket] = counts.GetValueOrDefault(bucket) + 1;
                samples++;
            }
        }

        Assert.True(counts.Count > 30, $"{name}: only {counts.Count} colours");
        Assert.True(counts.Values.Max() < samples * 0.5f, $"{name}: one colour covers {counts.Values.Max() * 100 / samples}% of the picture");
        Assert.DoesNotContain("ERROR", game.StandardError, StringComparison.Ordinal);
    }
}
