using System.Diagnostics;
using System.Text;

namespace Window.Tests;

/// <summary>The built EmberWings executable run as a child process; killed if still alive when disposed.</summary>
internal sealed class GameProcess : IDisposable
{
    private readonly Process process;
    private readonly StringBuilder errorText = new();
    private readonly object gate = new();

    private GameProcess(Process process)
    {
        this.process = process;
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is null)
            {
                return;
            }

            lock (gate)
            {
                errorText.AppendLine(e.Data);
                Monitor.PulseAll(gate);
            }
        };
        process.OutputDataReceived += (_, _) => { };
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

        return new GameProcess(Process.Start(start) ?? throw new InvalidOperationException("could not start dotnet"));
    }

    /// <summary>Waits until standard error has a line containing <paramref name="text"/>, the process ends, or time runs out.</summary>
    public bool WaitForError(string text, TimeSpan timeout)
    {
        var deadline = Stopwatch.StartNew();
        lock (gate)
        {
            while (true)
            {
                if (errorText.ToString().Contains(text, StringComparison.Ordinal))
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
