using System.Diagnostics;
using System.Text;

namespace Window.Tests;

/// <summary>
/// The built EmberWings executable run as a child process; killed if still alive when disposed. Tests run side by
/// side, but only so many games at once: a window keeps about two cores busy (the game's loop and the software
/// renderer), so half the machine's cores run games and the rest stay free for the machine's other work.
/// </summary>
internal sealed class GameProcess : IDisposable
{
    /// <summary>What a game waits for at most, however slow the machine: generous, so load only makes a test slower.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(240);

    private const string GameTimeReport = " s of game time, its frame ";

    private static readonly SemaphoreSlim running = new(Math.Max(1, Environment.ProcessorCount / 2));

    private readonly Process process;
    private readonly StringBuilder errorText = new();
    private readonly StringBuilder allText = new();
    private readonly object gate = new();
    private int slotReleased;

    private GameProcess(Process process)
    {
        this.process = process;
        process.ErrorDataReceived += (_, e) => Append(e.Data, error: true);
        // The renderer writes its own warnings to standard output: kept beside the game's log for the failure messages.
        process.OutputDataReceived += (_, e) => Append(e.Data, error: false);
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
    }

    public string StandardError
    {
        get
        {
            lock (gate)
            {
                return errorText.ToString();
            }
        }
    }

    /// <summary>Both streams as they came, for a failure message that shows all the game said.</summary>
    public string Log
    {
        get
        {
            lock (gate)
            {
                return allText.ToString();
            }
        }
    }

    /// <summary>Starts the game in a window on <paramref name="screen"/>.</summary>
    public static GameProcess Start(VirtualScreen screen, IEnumerable<string> arguments, IReadOnlyDictionary<string, string?>? environment = null)
    {
        var variables = new Dictionary<string, string?>(environment ?? new Dictionary<string, string?>())
        {
            ["DISPLAY"] = screen.Display,
            ["WAYLAND_DISPLAY"] = null,
            // The software renderer would start a thread per core in every window; two are enough for one window.
            ["LP_NUM_THREADS"] = "2",
        };
        return Start(arguments, removeDisplay: false, variables);
    }

    /// <param name="removeDisplay">Start with no X display at all, as on a machine without a desktop.</param>
    /// <param name="environment">Variables to set (a null value removes one).</param>
    public static GameProcess Start(IEnumerable<string> arguments, bool removeDisplay = false, IReadOnlyDictionary<string, string?>? environment = null)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(FindExecutable());
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        if (removeDisplay)
        {
            start.Environment.Remove("DISPLAY");
            start.Environment.Remove("WAYLAND_DISPLAY");
        }

        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value is null)
            {
                start.Environment.Remove(name);
            }
            else
            {
                start.Environment[name] = value;
            }
        }

        running.Wait();
        try
        {
            return new GameProcess(Process.Start(start) ?? throw new InvalidOperationException("could not start dotnet"));
        }
        catch
        {
            running.Release();
            throw;
        }
    }

    /// <summary>Waits until standard error has a line containing <paramref name="text"/>, the process ends, or time runs out.</summary>
    public bool WaitForError(string text, TimeSpan timeout) =>
        WaitUntil(log => log.Contains(text, StringComparison.Ordinal), timeout);

    /// <summary>
    /// Waits until the game has run at least <paramref name="seconds"/> of game time since it logged
    /// <paramref name="after"/>, by its own clock as the window reports it (run with --log-time): a busy machine
    /// draws fewer frames in a second of game time and only takes longer to get there.
    /// </summary>
    public bool WaitForGameSeconds(string after, int seconds, TimeSpan timeout) =>
        WaitUntil(log => log.IndexOf(after, StringComparison.Ordinal) is var at && at >= 0 && Count(log, GameTimeReport, at) > seconds, timeout);

    /// <summary>Waits until the game has run at least <paramref name="seconds"/> more of game time from now (run with --log-time).</summary>
    public bool WaitForGameSeconds(int seconds, TimeSpan timeout)
    {
        int from;
        lock (gate)
        {
            from = errorText.Length;
        }

        return WaitUntil(log => Count(log, GameTimeReport, from) > seconds, timeout);
    }

    /// <summary>Waits until the window reports (run with --log-time) that its scene has drawn at least <paramref name="frames"/> frames.</summary>
    public bool WaitForSceneFrames(int frames, TimeSpan timeout) =>
        WaitUntil(log => LastSceneFrame(log) >= frames, timeout);

    /// <summary>Waits until standard error satisfies <paramref name="condition"/>, the process ends, or time runs out.</summary>
    public bool WaitUntil(Func<string, bool> condition, TimeSpan timeout)
    {
        var deadline = Stopwatch.StartNew();
        lock (gate)
        {
            while (true)
            {
                if (condition(errorText.ToString()))
                {
                    return true;
                }

                var left = timeout - deadline.Elapsed;
                if (left <= TimeSpan.Zero || process.HasExited)
                {
                    return false;
                }

                Monitor.Wait(gate, TimeSpan.FromMilliseconds(Math.Min(200, left.TotalMilliseconds)));
            }
        }
    }

    /// <summary>The exit code, or null when it had to be killed after <paramref name="timeout"/>.</summary>
    public int? WaitForExit(TimeSpan timeout)
    {
        if (!process.WaitForExit(timeout))
        {
            Kill();
            return null;
        }

        // Drains the redirected streams to their end.
        process.WaitForExit();
        return process.ExitCode;
    }

    /// <summary>Sends the process a signal by name ("TERM", "INT"), the way a desktop or a terminal would.</summary>
    public void Signal(string name)
    {
        var (exitCode, output) = Tool.Run("kill", TimeSpan.FromSeconds(10), "-s", name, process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (exitCode != 0)
        {
            throw new InvalidOperationException($"kill -s {name} failed: {output}");
        }
    }

    public void Dispose()
    {
        Kill();
        process.Dispose();
        if (Interlocked.Exchange(ref slotReleased, 1) == 0)
        {
            running.Release();
        }
    }

    private static long LastSceneFrame(string log)
    {
        var at = log.LastIndexOf(GameTimeReport, StringComparison.Ordinal);
        if (at < 0)
        {
            return -1;
        }

        var digits = log[(at + GameTimeReport.Length)..].TakeWhile(char.IsAsciiDigit).ToArray();
        return long.Parse(digits, System.Globalization.CultureInfo.InvariantCulture);
    }

    // The first report after the line comes less than a second after it; each further one a second later.
    private static int Count(string log, string text, int from)
    {
        var count = 0;
        for (var at = log.IndexOf(text, from, StringComparison.Ordinal); at >= 0; at = log.IndexOf(text, at + text.Length, StringComparison.Ordinal))
        {
            count++;
        }

        return count;
    }

    private void Append(string? line, bool error)
    {
        if (line is null)
        {
            return;
        }

        lock (gate)
        {
            allText.AppendLine(line);
            if (error)
            {
                errorText.AppendLine(line);
                Monitor.PulseAll(gate);
            }
        }
    }

    /// <summary>The app's build output for the configuration these tests were built in.</summary>
    private static string FindExecutable()
    {
        // The test output is tests/Window.Tests/bin/CONFIG/TFM/; the app's is app/bin/CONFIG/TFM/.
        var output = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var framework = output.Name;
        var configuration = output.Parent?.Name ?? "Release";
        for (var dir = output; dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "EmberWings.sln")))
            {
                var dll = Path.Combine(dir.FullName, "app", "bin", configuration, framework, "EmberWings.dll");
                return File.Exists(dll) ? dll : throw new FileNotFoundException("build the app first", dll);
            }
        }

        throw new DirectoryNotFoundException($"no EmberWings.sln above {output.FullName}");
    }

    private void Kill()
    {
        try
        {
            if (!process.HasExited)
            {
                process.Kill(entireProcessTree: true);
                process.WaitForExit(5000);
            }
        }
        catch (InvalidOperationException)
        {
            // Already gone.
        }
    }
}
