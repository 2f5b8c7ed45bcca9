/*
 * Starts the built game as a child process with a prepared record, waits for the log line that
 * reports the record as loaded, and sends a termination signal after a short delay. The process
 * must then end by itself with exit code 0 and leave a newer save with the same money. Log lines
 * arrive on other threads, so the list is shared under a lock and an event passes the moment of
 * loading to the test.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text.Json;
using TestSupport;

namespace App.Tests;

/// <summary>
/// The built game in a process of its own, stopped politely in the first moments after it has read the player's
/// record: the stop is a quit, and the quit saves.
/// </summary>
public sealed class StopSignalTests : IDisposable
{
    private const int SigTerm = 15;

    private readonly TempFolder folder = new("ew-signal-");

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The delays in milliseconds move the signal to different moments after loading, from at once
    /// to a tenth of a second.
    /// </summary>
    [SkippableTheory]
    [InlineData(0)]
    [InlineData(30)]
    [InlineData(100)]
    public void AStopSignalSoonAfterTheRecordIsLoadedWritesIt(int delayMilliseconds)
    {
        Skip.If(OperatingSystem.IsWindows(), "no stop signals there");
        var saves = Path.Combine(folder.Root, "KorinGames", "player_data");
        Directory.CreateDirectory(saves);
        // The counter 3 and the amount 321 are what the final checks build on.
        File.WriteAllText(Path.Combine(saves, "player_data_1.data"), """{"currentFileIdx":1,"saveCounter":3,"lastUnlockedLevel":4,"currency":321}""");

        var game = typeof(EmberWings.App.AppOptions).Assembly.Location;
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        // The frame limit is set so high that the signal, not the limit, should end the run.
        foreach (var argument in new[] { game, "--headless", "--frames", "100000000", "--data-dir", folder.Root })
        {
            start.ArgumentList.Add(argument);
        }

        using var process = Process.Start(start)!;
        using var loaded = new ManualResetEventSlim();
        var lines = new List<string>();
        process.ErrorDataReceived += (_, e) =>
        {
            // Null marks the end of the stream, not an empty line.
            if (e.Data is null)
            {
                return;
            }

            lock (lines)
            {
                lines.Add(e.Data);
            }

            if (e.Data.Contains("[Save] PlayerData loaded from", StringComparison.Ordinal))
            {
                loaded.Set();
            }
        };
        // The output is read and dropped, because a child whose redirected pipe fills up would
        // block on writing.
        process.OutputDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
        try
        {
            Assert.True(loaded.Wait(TimeSpan.FromSeconds(60)), "the record was loaded");
            Thread.Sleep(delayMilliseconds);
            // kill returns 0 when the signal was sent; it says nothing yet about the game's
            // reaction.
            Assert.Equal(0, Kill(process.Id, SigTerm));
            Assert.True(process.WaitForExit(TimeSpan.FromSeconds(60)), "the game ended after the signal");
        }
        finally
        {
            // Reached with a live process only when a step above failed; without this the game
            // would outlive the test.
            if (!process.HasExited)
            {
                process.Kill(entireProcessTree: true);
            }
        }

        // The wait with a time limit can return before the last output events are handled. This
        // one also waits for those, so the joined log is complete.
        process.WaitForExit();
        string log;
        lock (lines)
        {
            log = string.Join("\n", lines);
        }

        // A process that the signal had simply killed would report 128 + 15 = 143 here, so 0 shows
        // an orderly end.
        Assert.True(process.ExitCode == 0, $"exit code {process.ExitCode}\n{log}");
        // The newest file is a save of this run, carrying what it loaded.
        var newest = Directory.GetFiles(saves)
            .Select(path => JsonDocument.Parse(File.ReadAllText(path)).RootElement)
            .MaxBy(root => root.GetProperty("saveCounter").GetInt64());
        // The record began at 3, so 4 is the lowest count that a further save can carry; more than
        // one save is accepted.
        Assert.True(newest.GetProperty("saveCounter").GetInt64() >= 4, log);
        Assert.Equal(321, newest.GetProperty("currency").GetInt64());
    }

    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int Kill(int processId, int signal);
}
