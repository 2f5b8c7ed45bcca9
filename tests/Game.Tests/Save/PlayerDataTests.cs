/*
 * Checks how a player record is created, written and read back through SaveUtils, on a data folder
 * of its own for each test. The tests cover the defaults when nothing can be read, a full round
 * trip including the layout of the JSON, and the rotation over three slot files. SaveUtils keeps
 * loaded records in memory, so a test that wants to read the file must save, then reset, then load
 * again.
 */
using System.Text.Json;
using Game.Save;
using Korin.Save;

namespace Game.Tests.Save;

public sealed class PlayerDataTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each case, so no record or file carries over
    /// from one case to the next.
    /// </summary>
    private readonly SaveFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("no folder")]
    [InlineData("empty folder")]
    [InlineData("all files corrupt")]
    public void WithoutAReadableSaveANewPlayerStartsFromTheDefaultsAndTheLogSaysWhy(string situation)
    {
        var playerFolder = SaveUtils.GetDirectory("player_data");
        if (situation != "no folder")
        {
            Directory.CreateDirectory(playerFolder);
        }

        if (situation == "all files corrupt")
        {
            for (var slot = 0; slot < 3; slot++)
            {
                // This is well-formed JSON, but the currency is text where a number belongs, so
                // the failure comes from reading the record and not from parsing. All three slots
                // get it, leaving no good file to fall back on.
                File.WriteAllText(SaveUtils.GetFilePath("player_data", slot), """{"currency":"lots"}""");
            }
        }

        var player = SaveUtils.Load<PlayerData>();

        AssertNewPlayer(player);
        Assert.Contains(folder.Logged, l => l.Message.Contains("player_data", StringComparison.Ordinal) && l.Message.Contains("starting with a new record", StringComparison.Ordinal));
        // One corruption line is expected for each slot file, while a missing or empty folder must
        // not be reported as corruption.
        Assert.Equal(situation == "all files corrupt" ? 3 : 0, folder.Logged.Count(l => l.Message.StartsWith("File Corrupted", StringComparison.Ordinal)));
    }

    [Fact]
    public void EveryFieldSurvivesASaveAndARestartInTheFilesOrder()
    {
        var player = SaveUtils.Load<PlayerData>();
        player.soundOn = false;
        player.musicOn = false;
        player.vibrationOn = false;
        player.lastUnlockedLevel = 42;
        for (var grant = 0; grant < 300; grant++)
        {
            // 300 grants of 10,000,000 make 3,000,000,000, above the 32-bit limit of
            // 2,147,483,647, so a narrower field or file format would show.
            player.currency += 10_000_000;
        }

        player.currentPlaneId = "plane_3";
        player.ownedPlaneIds.AddRange(["plane_2", "plane_3"]);
        // The cell with an empty id at index 1 must come back as well, so saving may not drop
        // empty cells.
        player.mergeCells = [new CellData("rocket_2", 0), new CellData("", 1), new CellData("engine_1", 7)];
        player.equipCells = [new CellData("machine_gun_3", 2), new CellData("shield_1", 4)];
        player.numberOfItemsPurchased = 17;
        player.dailyRewardNumberOfWatchedRewarded = 3;

        SaveUtils.SaveAll();
        // Reset comes after SaveAll and before Load: without it the load could return the record
        // still in memory and prove nothing about the file. NotSame below confirms that a new
        // object was read.
        SaveUtils.Reset();
        var loaded = SaveUtils.Load<PlayerData>();

        Assert.NotSame(player, loaded);
        Assert.Equal((false, false, false, 42), (loaded.soundOn, loaded.musicOn, loaded.vibrationOn, loaded.lastUnlockedLevel));
        Assert.Equal(3_000_000_000L, loaded.currency);
        Assert.Equal("plane_3", loaded.currentPlaneId);
        Assert.Equal(["plane_1", "plane_2", "plane_3"], loaded.ownedPlaneIds);
        Assert.Equal(player.mergeCells, loaded.mergeCells);
        Assert.Equal(player.equipCells, loaded.equipCells);
        Assert.Equal((17, 3, 1), (loaded.numberOfItemsPurchased, loaded.dailyRewardNumberOfWatchedRewarded, loaded.currentFileIdx));

        // A new record starts at file index 0 and the first save moves on to 1, so slot 1 is the
        // file to open.
        using var file = JsonDocument.Parse(File.ReadAllText(SaveUtils.GetFilePath("player_data", 1)));
        // The comparison is ordered, so moving, renaming or adding a saved field fails here even
        // if the values still load.
        Assert.Equal(
            [
                "applicationVersionAtLastSave", "currentFileIdx", "saveCounter", "soundOn", "musicOn", "vibrationOn", "lastUnlockedLevel", "currency",
                "currentPlaneId", "ownedPlaneIds", "mergeCells", "equipCells", "numberOfItemsPurchased", "dailyRewardNumberOfWatchedRewarded",
            ],
            file.RootElement.EnumerateObject().Select(p => p.Name));
        Assert.Equal("""{"mergeItemId":"rocket_2","cellIdx":0}""", file.RootElement.GetProperty("mergeCells")[0].GetRawText());
        Assert.Equal(JsonValueKind.Number, file.RootElement.GetProperty("currency").ValueKind);
    }

    [Fact]
    public void ThePlayersFilesRotateThroughThreeSlots()
    {
        SaveUtils.Load<PlayerData>();
        // Four saves over three slots go to 1, 2, 0 and 1 again, so the last one has to reuse a
        // file and not add a fourth.
        for (var i = 0; i < 4; i++)
        {
            SaveUtils.SaveAll();
        }

        Assert.Equal(
            ["player_data_0.data", "player_data_1.data", "player_data_2.data"],
            Directory.GetFiles(SaveUtils.GetDirectory("player_data")).Select(p => Path.GetFileName(p)).Order(StringComparer.Ordinal));
    }

    private static void AssertNewPlayer(PlayerData player)
    {
        Assert.Equal((true, true, true, 1, 0L), (player.soundOn, player.musicOn, player.vibrationOn, player.lastUnlockedLevel, player.currency));
        Assert.Equal("plane_1", player.currentPlaneId);
        Assert.Equal(["plane_1"], player.ownedPlaneIds);
        Assert.Empty(player.mergeCells);
        // A new player is not unarmed: one gun is already equipped in cell 2, while the merge
        // cells are empty.
        Assert.Equal([new CellData("machine_gun_1", 2)], player.equipCells);
        Assert.Equal((0, 0, 0), (player.numberOfItemsPurchased, player.dailyRewardNumberOfWatchedRewarded, player.currentFileIdx));
    }
}
