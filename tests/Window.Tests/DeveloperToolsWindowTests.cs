namespace Window.Tests;

/// <summary>
/// The developer's tools in a real window: the scene that places them over the first mission, and the game's
/// own tabs of the developer menu over the hangar. The pictures are kept under artifacts/screenshots.
/// Window places at 540 x 960 (y down); the menu's units are drawn 960 / 700 pixels a unit.
/// </summary>
public sealed class DeveloperToolsWindowTests
{
    private const float MenuUnit = 960f / 700f;

    // The debug drawing's pure green (the target outside the cone) or red (inside).
    private static bool ConeLine((int R, int G, int B) p) => (p.G > 200 && p.R < 90 && p.B < 90) || (p.R > 220 && p.G < 50 && p.B < 50);

    [SkippableFact]
    public void TheDeveloperSceneShowsTheMeasuringKitTheHandAndTheConeInADevelopmentRun()
    {
        var picture = Photograph("devtools-scene", ["--dev", "--scene", "DeveloperTools"], "[DeveloperScene] tools placed", (driver, id, x, y) =>
        {
            driver.MoveTo(x + 400, y + 640);
            driver.AwaitGameSeconds(1);
            driver.Key(id, "space");
        });

        Assert.True(picture.Count(0f, 100f, 540f, 760f, ConeLine) > 150, "the field-of-view cone's lines");
        Assert.True(picture.Count(10f, 185f, 220f, 230f, p => p.R < 80 && p.G < 90 && p.B < 110) > 4000, "the measuring kit's buttons down the left");
        // The hand hangs from its fingertip at the pointer (400, 640); the region above it held the boost button's
        // label in the flight's first seconds, which passed for the hand.
        Assert.True(picture.Count(376f, 644f, 60f, 56f, ScenePicture.IsCream) > 300, "the hand where the pointer is");
    }

    [SkippableFact]
    public void InAPlayersRunTheSceneHasNoDebugDrawing()
    {
        var picture = Photograph("devtools-scene-player", ["--scene", "DeveloperTools"], "[DeveloperScene] tools placed", (driver, _, _, _) => driver.AwaitGameSeconds(1));

        Assert.True(picture.Count(0f, 100f, 540f, 760f, ConeLine) < 20, "no cone lines in a player's run");
    }

    public static TheoryData<string, int> GameTabs() => new()
    {
        { "SDKTab", 4 },
        { "Cheat", 5 },
        { "PerformanceTest", 6 },
    };

    [SkippableTheory]
    [MemberData(nameof(GameTabs))]
    public void EachOfTheGamesTabsOpensOverTheHangar(string tab, int index)
    {
        var picture = Photograph("devtools-tab-" + tab.ToLowerInvariant(), ["--dev", "--scene", "HangarScene"], "[DevUI] Initialized", (driver, id, x, y) =>
        {
            driver.AwaitGameSeconds(1);
            driver.Click(id, x + 12, y + 12);
            driver.Click(id, x + Px(55f + (index % 4 * 94.25f)), y + Px(165f + (index / 4 * 34f)));
        });

        Assert.True(picture.Count(Px(20f + (index % 4 * 94.25f)), Px(155f + (index / 4 * 34f)), Px(70f), Px(20f), p => ScenePicture.IsNear((214, 120, 40), p, 30)) > 300, $"the {tab} tab marked");
    }

    private static int Px(float units) => (int)MathF.Round(units * MenuUnit);

    private static ScenePicture Photograph(string name, IEnumerable<string> arguments, string ready, Action<WindowDriver, string, int, int> act)
    {
        using var screen = WindowTestEnvironment.OpenScreenWithXdotool();
        using var dir = new TempDirectory();
        var screenshot = Path.Combine(WindowDriver.KeptFolder(), name + ".png");
        using var game = GameProcess.Start(screen, [.. arguments, "--log-time", "--screenshot", screenshot, "--data-dir", Path.Combine(dir.Path, "data")]);
        Assert.True(game.WaitForError(ready, GameProcess.Patience), game.Log);
        var driver = new WindowDriver(screen, game);
        var (id, x, y) = driver.FindWindow();
        act(driver, id, x, y);
        driver.AwaitGameSeconds(1);
        game.Signal("TERM");
        Assert.True(game.WaitForExit(GameProcess.Patience) == 0, game.Log);
        Assert.DoesNotContain("ERROR", game.StandardError, StringComparison.Ordinal);
        return new ScenePicture(PngImage.Read(File.ReadAllBytes(screenshot)), (0, 0, 540, 960));
    }
}
