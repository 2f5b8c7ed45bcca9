namespace Window.Tests;

/// <summary>
/// The services as a player on a device meets them, in a real window: the stand-in banner along the bottom and
/// a rewarded ad over the scene, photographed while its countdown runs.
/// </summary>
public sealed class ServicesWindowTests
{
    // Window coordinates (y down) at 540 x 960: the ad's panel is centred, 460 x 560, its Close button 80 units
    // above the panel's bottom edge; the banner is the bottom strip.
    private const int PanelX = 270, PanelY = 600;
    private const int CloseX = 270, CloseFillY = 660;
    private const int BannerX = 300, BannerY = 950;

    [SkippableFact]
    public void ARewardedAdCoversTheSceneAboveTheBanner()
    {
        using var screen = WindowTestEnvironment.OpenScreen();
        using var dir = new TempDirectory();
        var screenshot = Path.Combine(dir.Path, "services.png");
        var data = Path.Combine(dir.Path, "data");
        using var game = GameProcess.Start(screen, ["--scene", "ServicesPreview", "--log-time", "--screenshot", screenshot, "--data-dir", data]);

        // The ad's countdown runs on game time: the run ends a second of it after the ad opens, so the picture
        // always shows the countdown still running, however slowly the frames come.
        Assert.True(game.WaitForGameSeconds("[Preview] rewarded ad shown", 1, GameProcess.Patience), game.Log);
        game.Signal("TERM");
        var exitCode = game.WaitForExit(GameProcess.Patience);
        Assert.True(exitCode == 0, $"the preview ended with {exitCode}:\n{game.Log}");
        Assert.DoesNotContain("ERROR", game.StandardError);
        Assert.True(File.Exists(Path.Combine(data, "Analytics", "analytics.jsonl")), "the stand-ins record their calls in the data folder");

        var image = PngImage.Read(File.ReadAllBytes(screenshot));
        Assert.Equal((540, 960), (image.Width, image.Height));
        var picture = new ScenePicture(image, (0, 0, 540, 960));
        AssertNear((36, 48, 82), picture.At(PanelX, PanelY), "the ad's navy panel in the middle");
        AssertNear((120, 128, 148), picture.At(CloseX - 140, CloseFillY), "the Close button, grey while the reward is not yet earned");
        var banner = picture.At(BannerX, BannerY);
        Assert.True(banner.R < 24 && banner.G < 24 && banner.B < 40, $"the black banner strip under the ad's tint, got {banner}");
    }

    private static void AssertNear((int R, int G, int B) expected, (int R, int G, int B) actual, string what) =>
        Assert.True(ScenePicture.IsNear(expected, actual), $"{what}: expected about {expected}, got {actual}");
}
