using System.Diagnostics;
using System.Globalization;

namespace Window.Tests;

/// <summary>
/// A virtual X screen of one test's own, so tests run side by side: each window is alone on its screen, found by
/// its name and clicked where it is without meeting another test's window or pointer.
/// </summary>
internal sealed class VirtualScreen : IDisposable
{
    // Tall enough for a full-HD portrait window.
    private const string Geometry = "1280x2000x24";

    private static readonly TimeSpan startTimeout = TimeSpan.FromSeconds(60);

    private readonly Process server;

    private VirtualScreen(Process server, string display)
    {
        this.server = server;
        Display = display;
    }

    /// <summary>The DISPLAY value of this screen, such as ":12".</summary>
    public string Display { get; }

    /// <summary>Starts a screen on a display number the server picks itself, so parallel starts never collide.</summary>
    public static VirtualScreen Open()
    {
        var start = new ProcessStartInfo("Xvfb")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // -displayfd 1: the server writes the number it took to standard output once it accepts clients.
        foreach (var argument in new[] { "-displayfd", "1", "-screen", "0", Geometry, "-nolisten", "tcp" })
        {
            start.ArgumentList.Add(argument);
        }

        var server = Process.Start(start) ?? throw new InvalidOperationException("could not start Xvfb");
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var line = server.StandardOutput.ReadLineAsync();
        if (!line.Wait(startTimeout) || !int.TryParse(line.Result, NumberStyles.None, CultureInfo.InvariantCulture, out var number))
        {
            Stop(server);
            throw new InvalidOperationException($"Xvfb gave no display number within {startTimeout.TotalSeconds} s");
        }

        return new VirtualScreen(server, ":" + number.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Runs a tool (xdotool) against this screen.</summary>
    public (int? ExitCode, string Output) Run(string tool, TimeSpan timeout, params string[] arguments) =>
        Tool.Run(tool, timeout, new Dictionary<string, string?> { ["DISPLAY"] = Display }, arguments);

    /// <summary>The game's visible window on this screen: its id and its place and size in screen pixels.</summary>
    public (string Id, int X, int Y, int Width, int Height) FindGameWindow(TimeSpan timeout)
    {
        var (found, ids) = Run("xdotool", timeout, "search", "--sync", "--onlyvisible", "--name", "^Ember Wings$");
        Assert.True(found == 0, "no window named Ember Wings: " + ids);
        var window = ids.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)[0];
        var (ok, shell) = Run("xdotool", timeout, "getwindowgeometry", "--shell", window);
        Assert.True(ok == 0, "no geometry: " + shell);
        var values = shell.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(line => line.Split('=', 2))
            .Where(pair => pair.Length == 2)
            .ToDictionary(pair => pair[0], pair => int.Parse(pair[1], CultureInfo.InvariantCulture));
        return (window, values["X"], values["Y"], values["WIDTH"], values["HEIGHT"]);
    }

    public void Dispose() => Stop(server);

    private static void Stop(Process server)
    {
        try
        {
            if (!server.HasExited)
            {
                server.Kill();
                server.WaitForExit(10_000);
            }
        }
        catch (InvalidOperationException)
        {
            // Already gone.
        }

        server.Dispose();
    }
}
