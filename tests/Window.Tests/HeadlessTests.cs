/*
 * Starts the game as a separate process with its display removed and judges it by exit code, log
 * and the files it leaves. The tests expect 0 from a run that ends properly, 1 from a window that
 * has no display and 2 from a refused argument or data folder. Each process that gets a data
 * folder has a temporary one of its own, so no save carries over from one run to the next.
 * Refusals go through OnlyLine, which also holds the log to a single line.
 */
namespace Window.Tests;

public sealed class HeadlessTests
{
    [Fact]
    public void HeadlessRunEndsCleanlyWithoutAnyDisplay()
    {
        using var dir = new TempDirectory();
        // Only the path is built here. The folder is left for the game to make, which is what the
        // existence check further down relies on.
        var data = Path.Combine(dir.Path, "data");
        using var game = GameProcess.Start(["--headless", "--frames", "5", "--data-dir", data], removeDisplay: true);

        Assert.Equal(0, game.WaitForExit(GameProcess.Patience));
        Assert.Contains("[Headless] ran 5 frames", game.StandardError);
        Assert.True(Directory.Exists(data), "the data folder is created");
        // File.GetUnixFileMode is not supported on Windows and would throw there.
        if (!OperatingSystem.IsWindows())
        {
            // Saves are the player's own: every folder the game makes is open to the user alone.
            foreach (var folder in new[] { data, Path.Combine(data, "KorinGames"), Path.Combine(data, "KorinGames", "player_data") })
            {
                // Equality, not a test for single flags: any group or other permission on top of
                // the user's three fails.
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(folder));
            }
        }
    }

    [SkippableFact]
    public void ADefaultDataFolderThatCannotBeMadeIsNamedInTheError()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the user's data folder follows XDG_DATA_HOME on Linux only");
        using var dir = new TempDirectory();
        // A folder cannot be made beneath a regular file, whatever rights the user has, so the
        // failure is certain even when the tests run as root.
        var blocker = Path.Combine(dir.Path, "a file");
        File.WriteAllText(blocker, "in the way");
        var dataHome = Path.Combine(blocker, "data");
        // No --data-dir here, so the game has to work out its default folder. HOME points to the
        // same impossible place as XDG_DATA_HOME, so falling back to the home folder cannot
        // succeed either.
        using var game = GameProcess.Start(
            ["--headless", "--frames", "1"],
            removeDisplay: true,
            new Dictionary<string, string?> { ["XDG_DATA_HOME"] = dataHome, ["HOME"] = dataHome });

        Assert.Equal(2, game.WaitForExit(GameProcess.Patience));
        Assert.Contains($"EmberWings: cannot use data folder '{Path.Combine(dataHome, "EmberWings")}'", game.StandardError);
    }

    /// <summary>
    /// Both rows make the same run, with --dev added only for true. The format is told by a line
    /// break inside the trimmed text, so a lone newline at the end of a compact save does not count
    /// as readable.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheRunSavesInTheGivenDataFolderReadablyInDevelopment(bool development)
    {
        using var dir = new TempDirectory();
        var data = Path.Combine(dir.Path, "data");
        using var game = GameProcess.Start(["--headless", "--frames", "3", "--data-dir", data, .. development ? ["--dev"] : Array.Empty<string>()], removeDisplay: true);

        Assert.Equal(0, game.WaitForExit(GameProcess.Patience));
        var saves = Directory.GetFiles(data, "player_data_*.data", SearchOption.AllDirectories);
        // Exactly one save must exist in the whole tree. None, or a second one, fails before the
        // content is read.
        var save = Assert.Single(saves);
        Assert.Contains("\"currentPlaneId\"", File.ReadAllText(save));
        // The development environment writes saves for people to read; a player's are compact.
        Assert.Equal(development, File.ReadAllText(save).Trim().Contains('\n'));
    }

    [Fact]
    public void TheSeedDecidesTheGamesRandomNumbers()
    {
        // Each draw is a fresh process with a fresh folder, so the seed is the only argument
        // besides the folder path that differs between draws. The number is returned as the digits
        // in the log, since it is only compared.
        string Draw(int seed)
        {
            using var dir = new TempDirectory();
            using var game = GameProcess.Start(
                ["--headless", "--scene", "TestScene", "--frames", "1", "--seed", seed.ToString(System.Globalization.CultureInfo.InvariantCulture), "--data-dir", dir.Path],
                removeDisplay: true);
            Assert.Equal(0, game.WaitForExit(GameProcess.Patience));
            var match = System.Text.RegularExpressions.Regex.Match(game.StandardError, @"\[Smoke\] random draw (\d+)");
            Assert.True(match.Success, game.StandardError);
            return match.Groups[1].Value;
        }

        var first = Draw(5);
        // Both comparisons are needed: a constant number would pass the first alone, and numbers
        // that ignore the seed but change from run to run would pass the second alone.
        Assert.Equal(first, Draw(5));
        Assert.NotEqual(first, Draw(6));
    }

    [Fact]
    public void HeadlessRunStepsTheRealEngineOnTheNamedScene()
    {
        using var dir = new TempDirectory();
        using var game = GameProcess.Start(
            ["--headless", "--frames", "30", "--scene", "TestScene", "--seed", "5", "--dev", "--data-dir", dir.Path], removeDisplay: true);

        Assert.Equal(0, game.WaitForExit(GameProcess.Patience));
        // The log must echo the scene and seed from the arguments, then show the scene itself
        // reporting ready, so accepting the name without running the scene is not enough.
        Assert.Contains("[Headless] scene TestScene, seed 5", game.StandardError);
        Assert.Contains("[Smoke] test scene ready", game.StandardError);
        Assert.Contains("[Headless] ran 30 frames", game.StandardError);
    }

    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    [InlineData("HUP")] // the terminal the game was started from was closed
    public void AStopSignalEndsTheRunAtAFrameBoundaryAndTheAutoSaveWrites(string signal)
    {
        // The quit request is what lets the auto-save write; a process that just dies keeps nothing.
        using var dir = new TempDirectory();
        // The frame count is far beyond what the run can reach within the wait, so the signal has
        // to be what ends it.
        using var game = GameProcess.Start(["--headless", "--frames", "100000000", "--scene", "TestScene", "--data-dir", dir.Path], removeDisplay: true);
        Assert.True(game.WaitForError("[Smoke] test scene ready", GameProcess.Patience), game.StandardError);
        var save = Path.Combine(dir.Path, "KorinGames", "player_data", "player_data_1.data");
        // Checked before the signal is sent, so the save found afterwards must have been written
        // later than this point.
        Assert.False(File.Exists(save));

        game.Signal(signal);

        Assert.Equal(0, game.WaitForExit(GameProcess.Patience));
        // The count reached depends on the machine, so any number is accepted here and the full
        // count is ruled out next.
        Assert.Matches(@"\[Headless\] ran \d+ frames", game.StandardError);
        Assert.DoesNotContain("ran 100000000 frames", game.StandardError);
        Assert.True(File.Exists(save), game.StandardError);
        // A counter of 1 shows the first save and no second. The text has no spaces between fields
        // because the run is without --dev and saves compactly.
        Assert.Contains("\"currentFileIdx\":1,\"saveCounter\":1,", File.ReadAllText(save), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(null, "no display to open a window on")]
    [InlineData(":987", "cannot open the display ':987'")]
    public void AWindowWithoutADisplaySaysSoInOneLineBeforeMakingAnything(string? display, string reason)
    {
        // A stale DISPLAY (a remote shell without a forwarded screen) used to crash the renderer.
        using var dir = new TempDirectory();
        var data = Path.Combine(dir.Path, "data");
        // Without --headless the run asks for a window, which is the case under test.
        using var game = GameProcess.Start(
            ["--frames", "1", "--data-dir", data], removeDisplay: true, environment: new Dictionary<string, string?> { ["DISPLAY"] = display });

        Assert.Equal(1, game.WaitForExit(GameProcess.Patience));
        Assert.StartsWith("EmberWings: " + reason, OnlyLine(game.StandardError));
        Assert.False(Directory.Exists(data), "the data folder is made only for a run that can start");
    }

    /// <summary>
    /// Each row pairs the arguments with the start of the expected message, so a row may leave out
    /// its ending. The row with --data-dir followed by --dev shows that an option is not taken as
    /// the value of the one before it.
    /// </summary>
    [Theory]
    [InlineData("--frames 0", "--frames needs a whole number from 1")]
    [InlineData("--frames many", "--frames needs a whole number")]
    [InlineData("--frames", "--frames needs a value")]
    [InlineData("--seed 1.5", "--seed needs a whole number")]
    [InlineData("--width 20", "--width needs a whole number from 100")]
    [InlineData("--scene nowhere", "unknown scene 'nowhere'")]
    [InlineData("--data-dir --dev", "--data-dir needs a value")]
    [InlineData("--data-dir /proc/version", "cannot use data folder '/proc/version': it is a file")]
    [InlineData("--data-dir /sys/kernel", "cannot use data folder '/sys/kernel': cannot write in it")]
    [InlineData("--fly", "unknown argument '--fly'")]
    [InlineData("--screenshot shot.png", "--screenshot needs a window")]
    public void BadArgumentIsRefusedInOneLineWithAReason(string arguments, string reason)
    {
        // Always headless, so a refusal that slipped through cannot open a window.
        using var game = GameProcess.Start(["--headless", .. arguments.Split(' ')], removeDisplay: true);

        Assert.Equal(2, game.WaitForExit(GameProcess.Patience));
        Assert.StartsWith("EmberWings: " + reason, OnlyLine(game.StandardError));
    }

    /// <summary>The one line a refused run prints: never a stack trace, never a page of usage.</summary>
    private static string OnlyLine(string log)
    {
        // Trimming and dropping empty entries together removes blank lines and the carriage return
        // of a Windows line ending, so a message with its closing newline still counts as one
        // line.
        var lines = log.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.True(lines.Length == 1, "one line expected, got:\n" + log);
        return lines[0];
    }
}
