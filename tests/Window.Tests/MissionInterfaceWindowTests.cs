namespace Window.Tests;

/// <summary>
/// The mission's interface in a real window: the display in flight (health, objectives, minimap, pause button),
/// and the popups a player meets when a mission is won or lost. Places are the layout's at 540 x 960, y down.
/// </summary>
public sealed class MissionInterfaceWindowTests
{
    [SkippableFact]
    public void InFlightTheHealthBarObjectivesMinimapAndPauseButtonShow()
    {
        var picture = Shoot("Level01", "[LevelController] Level", 5, "hud.png", out var log);
        Assert.True(picture.Count(30, 32, 36, 32, IsRed) > 200, "the red heart of the health bar, top left");
        Assert.True(picture.Count(90, 36, 100, 22, p => p.G > 160 && p.G > p.R + 60) > 800, "the full green health bar");
        Assert.True(picture.Count(24, 84, 196, 40, p => p.R < 70 && p.G < 80 && p.B < 110) > 3000, "the objective row's dark plate");
        Assert.True(picture.Count(30, 92, 90, 24, ScenePicture.IsWhite) > 100, "its name in white");
        Assert.True(picture.Count(176, 88, 44, 32, p => p.R > 200 && p.G > 150 && p.B < 110) > 15, "the camps left, in gold");
        Assert.True(picture.Count(380, 140, 110, 110, ScenePicture.IsGreen) > 4000, "the map of the land inside the minimap's rim");
        Assert.True(picture.Count(380, 120, 110, 100, IsRed) > 15, "the camps' red markers on the minimap");
        Assert.True(picture.Count(446, 30, 64, 64, p => IsNear((48, 62, 104), p, 20)) > 1500, "the round pause button, top right");
        Assert.DoesNotContain("ERROR", log);
    }

    [SkippableFact]
    public void AWonMissionShowsTheRewardTheDoublingOfferAndContinue()
    {
        var picture = Shoot("LevelCompletePreview", "[Preview] mission ended", 3, "complete.png", out var log);
        Assert.Contains("[Preview] mission ended: LevelCompleted", log);
        Assert.True(picture.Count(200, 300, 140, 120, p => p.R > 230 && p.G > 170 && p.B < 120) > 3000, "the gold medal");
        Assert.True(picture.Count(70, 585, 400, 80, p => IsNear((240, 124, 36), p, 20)) > 12000, "the orange doubling button");
        Assert.True(picture.Count(70, 705, 400, 60, p => IsNear((64, 178, 92), p, 16)) > 12000, "the green continue button");
        Assert.True(picture.Count(60, 160, 420, 40, p => IsNear((30, 40, 72), p, 10)) > 8000, "the navy panel");
        NoJoystickUnder(picture, 812f);
        Assert.DoesNotContain("ERROR", log);
    }

    [SkippableFact]
    public void ALostMissionShowsTheReviveOfferAndRestart()
    {
        var picture = Shoot("LevelFailedPreview", "[Preview] mission ended", 4, "failed.png", out var log);
        Assert.Contains("[Preview] mission ended: LevelFailed", log);
        Assert.True(picture.Count(120, 240, 300, 46, p => IsNear((232, 76, 48), p, 24)) > 1200, "the red title");
        Assert.True(picture.Count(70, 545, 300, 70, p => IsNear((64, 178, 92), p, 20)) > 12000, "the green revive button");
        Assert.True(picture.Count(70, 660, 400, 56, p => IsNear((48, 62, 104), p, 16)) > 12000, "the restart button, shown once its wait is over");
        NoJoystickUnder(picture, 762f);
        Assert.DoesNotContain("ERROR", log);
    }

    [SkippableFact]
    public void APlayersClickOnThePauseButtonOpensTheMenuOverTheDimmedMission()
    {
        using var screen = WindowTestEnvironment.OpenScreenWithXdotool();
        using var dir = new TempDirectory();
        var screenshot = Path.Combine(dir.Path, "pause.png");
        using var game = GameProcess.Start(screen, ["--scene", "Level01", "--log-time", "--screenshot", screenshot, "--data-dir", Path.Combine(dir.Path, "data")]);
        // Once the display has shown itself, its pause button takes the click.
        Assert.True(game.WaitForGameSeconds("[LevelController] Level", 2, GameProcess.Patience), game.Log);

        // The pause button's centre in the layout: 24 from the right and the top, 76 across.
        var (id, x, y) = FindWindow(screen);
        Assert.Equal(0, screen.Run("xdotool", toolTimeout, "mousemove", "--sync", Text(x + 478), Text(y + 62)).ExitCode);
        Assert.Equal(0, screen.Run("xdotool", toolTimeout, "click", "--window", id, "1").ExitCode);
        // The menu's own fade in runs on game time while the mission stands still.
        Assert.True(game.WaitForGameSeconds("[PauseUI] Paused", 1, GameProcess.Patience), game.Log);
        game.Signal("TERM");
        Assert.True(game.WaitForExit(GameProcess.Patience) == 0, game.Log);

        var picture = new ScenePicture(PngImage.Read(File.ReadAllBytes(screenshot)), (0, 0, 540, 960));
        Assert.True(picture.Count(80, 270, 380, 40, p => IsNear((30, 40, 72), p, 10)) > 8000, "the menu's navy panel");
        Assert.True(picture.Count(90, 380, 360, 120, p => IsNear((48, 62, 104), p, 16)) > 6000, "the three round switches");
        Assert.True(picture.Count(130, 560, 280, 50, p => IsNear((48, 62, 104), p, 16)) > 7000, "the privacy button");
        Assert.DoesNotContain("ERROR", game.StandardError);
    }

    private static string Text(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static readonly TimeSpan toolTimeout = TimeSpan.FromSeconds(60);

    private static (string Id, int X, int Y) FindWindow(VirtualScreen screen)
    {
        var (id, x, y, _, _) = screen.FindGameWindow(toolTimeout);
        return (id, x, y);
    }

    // The joystick's ring would show between the panel's lower edge and the banner: only the dimmed backdrop is there.
    private static void NoJoystickUnder(ScenePicture picture, float panelBottom)
    {
        var backdrop = picture.At(60f, 850f);
        var ring = picture.Count(170f, panelBottom, 200f, 850f - panelBottom, p => !IsNear(backdrop, p, 8));
        Assert.True(ring < 40, $"the joystick under the popup: {ring} pixels apart from the backdrop {backdrop}");
    }

    private static bool IsRed((int R, int G, int B) p) => p.R > 180 && p.G < 90 && p.B < 90;

    private static bool IsNear((int R, int G, int B) expected, (int R, int G, int B) p, int tolerance) => ScenePicture.IsNear(expected, p, tolerance);

    // The picture is taken by the game's own clock from the moment that matters: neither the wall clock nor a count
    // of frames, which a busy machine would stretch or shrink into another moment of the flight.
    internal static ScenePicture Shoot(string scene, string from, int seconds, string file, out string log)
    {
        using var screen = WindowTestEnvironment.OpenScreen();
        using var dir = new TempDirectory();
        var screenshot = Path.Combine(dir.Path, file);
        using var game = GameProcess.Start(screen, ["--scene", scene, "--log-time", "--screenshot", screenshot, "--data-dir", Path.Combine(dir.Path, "data")]);
        Assert.True(game.WaitForGameSeconds(from, seconds, GameProcess.Patience), game.Log);
        game.Signal("TERM");
        var exitCode = game.WaitForExit(GameProcess.Patience);
        log = game.StandardError;
        Assert.True(exitCode == 0, $"the run ended with {exitCode}:\n{game.Log}");
        var image = PngImage.Read(File.ReadAllBytes(screenshot));
        Assert.Equal((540, 960), (image.Width, image.Height));
        return new ScenePicture(image, (0, 0, 540, 960));
    }
}
