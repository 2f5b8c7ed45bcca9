namespace Window.Tests;

/// <summary>The ring course and the convoy escort in a real window, a few seconds into the flight.</summary>
public sealed class MissionWindowTests
{
    public static TheoryData<string, int> Missions() => new()
    {
        { "RingCourse", 150 },
        { "ConvoyEscort", 230 },
    };

    [SkippableTheory]
    [MemberData(nameof(Missions))]
    public void TheMissionOpensOnItsSetPieceUnderAClearSky(string scene, int frames)
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display; ./test.sh runs this under a virtual screen");

        using var dir = new TempDirectory();
        var screenshot = Path.Combine(Environment.GetEnvironmentVariable("EW_SCREENSHOT_DIR") ?? dir.Path, $"{scene}.png");
        using var game = GameProcess.Start(["--scene", scene, "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--seed", "3", "--screenshot", screenshot, "--data-dir", Path.Combine(dir.Path, "data")]);

        Assert.Equal(0, game.WaitForExit(TimeSpan.FromSeconds(180)));
        Assert.DoesNotContain("ERROR ", game.StandardError, StringComparison.Ordinal);
        var image = PngImage.Read(File.ReadAllBytes(screenshot));
        var sky = image[image.Width / 2, 30];
        Assert.True(sky.B > 180 && sky.B > sky.R + 30, $"sky at the top: {sky}");

        // The set piece's colours: gold rings, or the convoy's blue vehicles and the raiders' red.
        var gold = 0;
        var blue = 0;
        for (var y = 100; y < image.Height - 100; y += 2)
        {
            for (var x = 0; x < image.Width; x += 2)
            {
                var p = image[x, y];
                gold += p.R > 190 && p.G > 130 && p.B < 90 ? 1 : 0;
                blue += p.B > 150 && p.R < 90 && p.G < 140 ? 1 : 0;
            }
        }

        Assert.True(scene == "RingCourse" ? gold > 40 : blue > 20, $"{scene}: {gold} gold and {blue} blue samples");
    }
}
