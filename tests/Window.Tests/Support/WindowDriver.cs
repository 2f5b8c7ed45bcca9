using System.Globalization;

namespace Window.Tests;

/// <summary>A tester's mouse and keyboard on the game's window through xdotool, and the folder kept pictures go to.</summary>
internal static class WindowDriver
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(30);

    public static (string Id, int X, int Y) FindWindow()
    {
        var (found, ids) = Tool.Run("xdotool", Timeout, "search", "--sync", "--onlyvisible", "--name", "^Ember Wings$");
        Assert.True(found == 0, "no window named Ember Wings: " + ids);
        var window = ids.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)[0];
        var (ok, shell) = Tool.Run("xdotool", Timeout, "getwindowgeometry", "--shell", window);
        Assert.True(ok == 0, "no geometry: " + shell);
        var values = shell.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(line => line.Split('=', 2))
            .Where(pair => pair.Length == 2)
            .ToDictionary(pair => pair[0], pair => int.Parse(pair[1], CultureInfo.InvariantCulture));
        return (window, values["X"], values["Y"]);
    }

    public static void MoveTo(int x, int y) => Assert.Equal(0, Tool.Run("xdotool", Timeout, "mousemove", "--sync", Text(x), Text(y)).ExitCode);

    public static void Click(string window, int x, int y)
    {
        MoveTo(x, y);
        Assert.Equal(0, Tool.Run("xdotool", Timeout, "click", "--window", window, "1").ExitCode);
        Thread.Sleep(400);
    }

    public static void Key(string window, string key)
    {
        Assert.Equal(0, Tool.Run("xdotool", Timeout, "key", "--window", window, key).ExitCode);
        Thread.Sleep(400);
    }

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
