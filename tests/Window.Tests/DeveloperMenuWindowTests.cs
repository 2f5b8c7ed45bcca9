using System.Globalization;

namespace Window.Tests;

/// <summary>
/// The developer menu in a real window over the hangar, driven by real clicks and typing: the login field that
/// ten quick taps on the top-left corner open in a run whose settings enable the menu, and each tab of the
/// panel in a development run. The pictures are kept under artifacts/screenshots to be looked at.
/// Window places at 540 x 960 (y down): the menu's 350 x 700 units are drawn 960 / 700 pixels a unit.
/// </summary>
public sealed class DeveloperMenuWindowTests
{
    private const float Unit = 960f / 700f;

    private static readonly TimeSpan toolTimeout = TimeSpan.FromSeconds(60);

    [SkippableFact]
    public void TenQuickTapsOnTheCornerOpenTheMaskedPasswordField()
    {
        var picture = Photograph("devui-login", development: false, (window, x, y) =>
        {
            window.Click(x + 12, y + 12, times: 10);
            window.Click(x + Px(110f), y + Px(82f));
            Assert.Equal(0, window.Screen.Run("xdotool", toolTimeout, "type", "--delay", "120", "open").ExitCode);
        });

        // The field's near-black fill with its four mask characters in light text, and the Close button below.
        Assert.True(picture.Count(Px(20f), Px(63f), Px(180f), Px(38f), p => p.R < 24 && p.G < 26 && p.B < 32) > 2000, "the field's dark fill");
        Assert.True(picture.Count(Px(14f), Px(66f), Px(60f), Px(32f), p => p.R > 200 && p.G > 200 && p.B > 200) > 20, "the mask characters");
        Assert.True(picture.Count(Px(20f), Px(124f), Px(180f), Px(30f), p => ScenePicture.IsNear((62, 68, 84), p, 16)) > 2000, "the Close button");
    }

    public static TheoryData<string, int> Tabs() => new()
    {
        { "Main", 0 },
        { "Performance", 1 },
        { "Scene", 2 },
        { "Logs", 3 },
    };

    [SkippableTheory]
    [MemberData(nameof(Tabs))]
    public void OneTapOnTheCornerShowsThePanelAndEachTabOpens(string tab, int index)
    {
        var picture = Photograph("devui-" + tab.ToLowerInvariant(), development: true, (window, x, y) =>
        {
            window.Click(x + 12, y + 12);
            window.Click(x + Px(55f + (index * 94.25f)), y + Px(165f));
        });

        Assert.True(picture.Count(0, Px(183f), 540, Px(26f), p => p.R < 50 && p.G < 52 && p.B < 60) > 4000, "the panel's dark box across the screen, between the tabs and the tab's own widgets");
        Assert.True(picture.Count(Px(20f + (index * 94.25f)), Px(155f), Px(70f), Px(20f), p => ScenePicture.IsNear((214, 120, 40), p, 30)) > 300, $"the {tab} tab marked");
    }

    private static int Px(float units) => (int)MathF.Round(units * Unit);

    private static ScenePicture Photograph(string name, bool development, Action<Window, int, int> act)
    {
        using var screen = WindowTestEnvironment.OpenScreenWithXdotool();
        using var dir = new TempDirectory();
        var data = Path.Combine(dir.Path, "data");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "developer_settings.json"), """
            {
              "DeveloperMenu": true,
              "LoginPassPhrase": "org.example.testing",
              "LoginSalt": "AQIDBAUGBwgJCgsMDQ==",
              "LoginHash": "xc2D6XK090qVbUe1/mjpMT0IYFqjtLqz76wiYteR9bw=",
              "LogFtpServer": "logs.example.org:2121",
              "LogFtpUser": "tester",
              "LogFtpPassword": "not-a-real-password"
            }
            """);
        var screenshot = Path.Combine(WindowDriver.KeptFolder(), name + ".png");
        List<string> arguments = ["--scene", "HangarScene", "--log-time", "--screenshot", screenshot, "--data-dir", data];
        if (development)
        {
            arguments.Add("--dev");
        }

        using var game = GameProcess.Start(screen, arguments);
        // The hangar has settled two seconds of game time after the menu is there.
        Assert.True(game.WaitForGameSeconds("[DevUI] Initialized", 2, GameProcess.Patience), game.Log);
        var (id, x, y) = FindWindow(screen);
        act(new Window(screen, game, id), x, y);
        Assert.True(game.WaitForGameSeconds(1, GameProcess.Patience), game.Log);
        game.Signal("TERM");
        Assert.True(game.WaitForExit(GameProcess.Patience) == 0, game.Log);
        Assert.DoesNotContain("ERROR", game.StandardError, StringComparison.Ordinal);
        Assert.DoesNotContain("not-a-real-password", game.StandardError, StringComparison.Ordinal);
        return new ScenePicture(PngImage.Read(File.ReadAllBytes(screenshot)), (0, 0, 540, 960));
    }


    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static (string Id, int X, int Y) FindWindow(VirtualScreen screen)
    {
        var (id, x, y, _, _) = screen.FindGameWindow(toolTimeout);
        return (id, x, y);
    }

    /// <summary>The game's window on its screen, clicked the way a tester would.</summary>
    private sealed record Window(VirtualScreen Screen, GameProcess Game, string Id)
    {
        /// <summary>Clicks, then lets a second of game time pass for the menu to answer, however slow the frames.</summary>
        public void Click(int x, int y, int times = 1)
        {
            Assert.Equal(0, Screen.Run("xdotool", toolTimeout, "mousemove", "--sync", Text(x), Text(y)).ExitCode);
            Assert.Equal(0, Screen.Run("xdotool", toolTimeout, "click", "--window", Id, "--repeat", Text(times), "--delay", "150", "1").ExitCode);
            Assert.True(Game.WaitForGameSeconds(1, GameProcess.Patience), Game.Log);
        }
    }
}
