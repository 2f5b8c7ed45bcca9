namespace Window.Tests;

/// <summary>
/// The scenes a player meets, each opened in the real window and photographed a few seconds in; every picture is
/// kept under artifacts/screenshots for a person to look at, and checked to show a scene rather than a blank.
/// </summary>
public sealed class SceneWalkWindowTests
{
    public static TheoryData<string, string[]> Scenes() => new()
    {
        // A new player's boot runs straight into level 1; the rest are opened directly.
        { "boot-into-level-1", ["--frames", "200"] },
        { "level-complete-popup", ["--scene", "LevelCompletePreview", "--frames", "300"] },
        { "hangar", ["--scene", "HangarScene", "--frames", "120"] },
        { "dogfight", ["--scene", "Level07", "--frames", "240"] },
        { "zeppelin-hunt", ["--scene", "Level08", "--frames", "240"] },
        { "flak", ["--scene", "Level09", "--frames", "240"] },
        { "ring-course", ["--scene", "RingCourse", "--frames", "240"] },
        { "defend-convoy", ["--scene", "ConvoyEscort", "--frames", "240"] },
        { "destroy-convoy", ["--scene", "ConvoyAmbush", "--frames", "240"] },
        { "timed-harbour-raid", ["--scene", "Level10", "--frames", "240"] },
        { "rocky-overcast-strike", ["--scene", "Level04", "--frames", "240"] },
        // The same interface and effects on a full-HD portrait screen: everything scales, the ad banner too.
        { "level-1-full-hd", ["--scene", "Level01", "--frames", "240", "--width", "1080", "--height", "1920"] },
        { "coast-opening", ["--scene", "Level10", "--frames", "3"] },
    };

    [SkippableTheory]
    [MemberData(nameof(Scenes))]
    public void EachSceneAPlayerMeetsShowsAPictureNotABlank(string name, string[] arguments)
    {
        WindowTestEnvironment.RequireDisplay();

        using var dir = new TempDirectory();
        var screenshot = Path.Combine(KeptFolder(), name + ".png");
        using var game = GameProcess.Start([.. arguments, "--screenshot", screenshot, "--data-dir", Path.Combine(dir.Path, "data")]);

        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(180)) == 0, $"{name} did not end cleanly:\n{game.StandardError}");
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

    internal static string KeptFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "EmberWings.sln")))
            {
                var folder = Path.Combine(dir.FullName, "artifacts", "screenshots");
                Directory.CreateDirectory(folder);
                return folder;
            }
        }

        throw new DirectoryNotFoundException("no EmberWings.sln above the test output");
    }
}
