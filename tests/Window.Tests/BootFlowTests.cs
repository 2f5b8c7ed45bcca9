/*
 * Starts the game as a separate process on a temporary data directory and judges it by its exit
 * code, its standard error and the player records it leaves on disk. WriteRecord seeds a player
 * before the start, and a test that skips it gets a new player. NewestRecord is read after the
 * process has been waited for, so the files are no longer changing.
 */
using System.Text.Json;

namespace Window.Tests;

/// <summary>The real executable from its boot scene, headless: where each player lands, and that the record survives a stop mid-mission.</summary>
public sealed class BootFlowTests
{
    [Fact]
    public void ANewPlayerEndsInLevelOneWithTheRecordSaved()
    {
        using var dir = new TempDirectory();
        // The frame limit makes the game quit by itself, so the exit code can be checked.
        using var game = GameProcess.Start(["--headless", "--frames", "150", "--data-dir", dir.Path], removeDisplay: true);

        Assert.Equal(0, game.WaitForExit(GameProcess.Patience));
        Assert.Contains("[Headless] scene BootScene", game.StandardError);
        Assert.Contains("[SceneLoader] Loaded \"Level01\"", game.StandardError);
        Assert.Contains("[LevelController] Level 1 started in \"Level01\"", game.StandardError);
        Assert.Equal(1, NewestRecord(dir.Path).GetProperty("lastUnlockedLevel").GetInt32());
    }

    [Fact]
    public void APlayerWhoHasGotFurtherEndsInTheHangar()
    {
        using var dir = new TempDirectory();
        WriteRecord(dir.Path, lastUnlockedLevel: 3, currency: 250);
        using var game = GameProcess.Start(["--headless", "--frames", "150", "--data-dir", dir.Path], removeDisplay: true);

        Assert.Equal(0, game.WaitForExit(GameProcess.Patience));
        Assert.Contains("[SceneLoader] Loaded \"HangarScene\"", game.StandardError);
        // Level code must not have run at all, not merely have been left again.
        Assert.DoesNotContain("[LevelController]", game.StandardError);
        Assert.Equal(250, NewestRecord(dir.Path).GetProperty("currency").GetInt64());
    }

    [Theory]
    [InlineData("TERM")]
    [InlineData("KILL")]
    public void ARunStoppedMidMissionKeepsTheRecordItLoadedAtBoot(string signal)
    {
        // A polite kill writes on quitting; a hard one finds what the scene change already wrote.
        using var dir = new TempDirectory();
        WriteRecord(dir.Path, lastUnlockedLevel: 1, currency: 4321);
        // A frame count far beyond the test's length, so the signal is what ends the run.
        using var game = GameProcess.Start(["--headless", "--frames", "100000000", "--data-dir", dir.Path], removeDisplay: true);
        // Signalling earlier could stop the game before it had loaded the record or changed scene.
        Assert.True(game.WaitForError("[LevelController] Level 1 started", GameProcess.Patience), game.StandardError);

        game.Signal(signal);
        // The exit code is not compared, since a killed process does not end with 0.
        game.WaitForExit(GameProcess.Patience);

        var record = NewestRecord(dir.Path);
        Assert.Equal(4321, record.GetProperty("currency").GetInt64());
        Assert.Equal(1, record.GetProperty("lastUnlockedLevel").GetInt32());
        // The seeded file alone would satisfy the two value checks; a second file proves that the
        // game wrote the record itself.
        Assert.True(Directory.GetFiles(RecordFolder(dir.Path), "player_data_*.data").Length >= 2, "the boot's record was written again since");
    }

    private static string RecordFolder(string dataDir) => Path.Combine(dataDir, "KorinGames", "player_data");

    private static void WriteRecord(string dataDir, int lastUnlockedLevel, long currency)
    {
        // The game has not run yet, so its folder must be made first.
        Directory.CreateDirectory(RecordFolder(dataDir));
        File.WriteAllText(
            Path.Combine(RecordFolder(dataDir), "player_data_0.data"),
            $$"""{"applicationVersionAtLastSave":"1.0.0","currentFileIdx":0,"lastUnlockedLevel":{{lastUnlockedLevel}},"currency":{{currency}}}""");
    }

    private static JsonElement NewestRecord(string dataDir)
    {
        // Ordered by write time, not by the number in the name. Every matching file is parsed, so
        // one broken record fails the test even if it is an older one.
        var newest = Directory.GetFiles(RecordFolder(dataDir), "player_data_*.data")
            .OrderByDescending(File.GetLastWriteTimeUtc)
            .Select(path => JsonDocument.Parse(File.ReadAllText(path)).RootElement)
            .ToList();
        Assert.NotEmpty(newest);
        return newest[0];
    }
}
