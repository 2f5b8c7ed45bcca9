/*
 * Looks for tools on PATH and runs them to completion. Run returns the exit code with standard
 * output followed by standard error, or a null exit code and a short message when the time ran
 * out.
 */
using System.Diagnostics;

namespace Window.Tests;

/// <summary>Runs a command-line tool with fixed arguments (no shell), killing it if it overruns.</summary>
internal static class Tool
{
    /// <summary>
    /// An unset PATH finds nothing, and empty entries are skipped.
    /// </summary>
    public static bool Exists(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Any(dir => dir.Length > 0 && File.Exists(Path.Combine(dir, name)));

    public static (int? ExitCode, string Output) Run(string name, TimeSpan timeout, params string[] arguments) =>
        Run(name, timeout, new Dictionary<string, string?>(), arguments);

    /// <param name="environment">Variables to set for the tool (a null value removes one).</param>
    public static (int? ExitCode, string Output) Run(string name, TimeSpan timeout, IReadOnlyDictionary<string, string?> environment, params string[] arguments)
    {
        var start = new ProcessStartInfo(name)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in arguments)
        {
            // Each argument reaches the tool whole, so spaces and quotes need no escaping.
            start.ArgumentList.Add(argument);
        }

        foreach (var (variable, value) in environment)
        {
            if (value is null)
            {
                // The tool inherits this process's variables, so the dictionary lists only the
                // differences.
                start.Environment.Remove(variable);
            }
            else
            {
                start.Environment[variable] = value;
            }
        }

        using var process = Process.Start(start) ?? throw new InvalidOperationException($"could not start {name}");
        // Both streams are read while the tool runs; one that filled an unread pipe would block
        // and never exit.
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            // Children go too, and whatever was printed so far is dropped.
            process.Kill(entireProcessTree: true);
            process.WaitForExit(5000);
            return (null, $"{name} timed out");
        }

        process.WaitForExit();
        // Result waits for each stream to end, so the last output before the exit is included.
        return (process.ExitCode, output.Result + error.Result);
    }
}
