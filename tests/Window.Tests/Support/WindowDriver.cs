using System.Globalization;

namespace Window.Tests;

/// <summary>
/// A tester's mouse and keyboard on the game's window through xdotool, on the window's own screen, and the folder
/// kept pictures go to. After each click or key it lets a second of game time pass for the game to answer, however
/// slowly the frames come (the game runs with --log-time).
/// </summary>
internal sealed class WindowDriver(VirtualScreen screen, GameProcess game)
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);

    public (string Id, int X, int Y) FindWindow()
    {
        var (id, x, y, _, _) = screen.FindGameWindow(Timeout);
        return (id, x, y);
    }

    public void MoveTo(int x, int y) => Assert.Equal(0, screen.Run("xdotool", Timeout, "mousemove", "--sync", Text(x), Text(y)).ExitCode);

    public void Click(string window, int x, int y)
    {
        MoveTo(x, y);
        Assert.Equal(0, screen.Run("xdotool", Timeout, "click", "--window", window, "1").ExitCode);
        AwaitGameSeconds(1);
    }

    public void Key(string window, string key)
    {
        Assert.Equal(0, screen.Run("xdotool", Timeout, "key", "--window", window, key).ExitCode);
        AwaitGameSeconds(1);
    }

    public void AwaitGameSeconds(int seconds) => Assert.True(game.WaitForGameSeconds(seconds, GameProcess.Patience), game.Log);

    public static string KeptFolder()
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

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
