/*
 * Each case takes one good record, overwrites a single field in its JSON, saves it as a player
 * file and boots the game on it. The loaded record is turned back into JSON and compared with the
 * good record carrying the expected value, so a change to any other field fails too. The same game
 * then goes on through level 1, the level-complete popup and the hangar, where the payout is
 * checked. The stages depend on each other and run in this order.
 */
using System.Text.Json.Nodes;
using EmberWings.Engine;
using Game.Boot;
using Game.Interface.Popups;
using Game.Missions.Common;
using Game.Save;
using Game.Tests.Support;
using Korin.Save;
using Xunit.Abstractions;

namespace Game.Tests.Save;

/// <summary>
/// A player record holding a value the game could never have written, one field at a time: what loads, the one
/// line that says so, that nothing else of the record changed, and that the first mission started from it is
/// flown to its end by the scripted pilot and pays out.
/// </summary>
public sealed class RecordMendingTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>
    /// These values mostly differ from a new player's, for example sound off, currency 40 and
    /// plane_2, so a loader that threw the whole record away for defaults would be noticed.
    /// </summary>
    private const string Base = """
        {"currentFileIdx":1,"saveCounter":2,"soundOn":false,"musicOn":true,"vibrationOn":false,"lastUnlockedLevel":1,
         "currency":40,"currentPlaneId":"plane_2","ownedPlaneIds":["plane_1","plane_2"],
         "mergeCells":[{"mergeItemId":"machine_gun_1","cellIdx":3}],"equipCells":[{"mergeItemId":"machine_gun_1","cellIdx":2}],
         "numberOfItemsPurchased":3,"dailyRewardNumberOfWatchedRewarded":1}
        """;

    /// <summary>
    /// 10,485,760 characters, far above the 256 allowed for an id. The rows only carry the word
    /// huge, which the test swaps for this text.
    /// </summary>
    private static readonly string huge = new('x', 10 * 1024 * 1024);

    private readonly GameHost game = new();

    // field, value in the file (JSON), the value it loads as (JSON), the warning's text (null: none)
    public static TheoryData<string, string, string, string?> Fields => new()
    {
        { "lastUnlockedLevel", "0", "1", "lastUnlockedLevel 0 is out of range; using 1" },
        { "lastUnlockedLevel", "-3", "1", "lastUnlockedLevel -3 is out of range; using 1" },
        { "currency", "-50", "0", "currency -50 is out of range; using 0" },
        { "currency", "9223372036854775800", "9223372036854775800", null },
        { "currentPlaneId", "\"plane_99\"", "\"plane_1\"", "currentPlaneId \"plane_99\" is out of range; using plane_1" },
        { "currentPlaneId", "\"\"", "\"plane_1\"", "currentPlaneId \"\" is out of range; using plane_1" },
        { "currentPlaneId", "\"huge\"", "\"plane_1\"", "currentPlaneId \"xxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxx…\" is out of range; using plane_1" },
        { "ownedPlaneIds", "[\"plane_1\",\"plane_2\",\"huge\"]", "[\"plane_1\",\"plane_2\"]", "ownedPlaneIds held ids of more than 256 characters" },
        { "mergeCells", "[{\"mergeItemId\":\"machine_gun_1\",\"cellIdx\":-4},{\"mergeItemId\":\"machine_gun_1\",\"cellIdx\":3}]", "[{\"mergeItemId\":\"machine_gun_1\",\"cellIdx\":3}]", "mergeCells held cells below 0" },
        { "equipCells", "[{\"mergeItemId\":\"huge\",\"cellIdx\":1},{\"mergeItemId\":\"machine_gun_1\",\"cellIdx\":2}]", "[{\"mergeItemId\":\"machine_gun_1\",\"cellIdx\":2}]", "equipCells held cells below 0 or with ids of more than 256" },
        { "numberOfItemsPurchased", "-2", "0", "numberOfItemsPurchased -2 is out of range; using 0" },
        { "dailyRewardNumberOfWatchedRewarded", "-1", "0", "dailyRewardNumberOfWatchedRewarded -1 is out of range; using 0" },
    };

    public void Dispose() => game.Dispose();

    [Theory]
    [MemberData(nameof(Fields))]
    public void AValueOutOfItsRangeIsMendedWithOneLineAndTheMissionIsFlownToItsEnd(string field, string stored, string loads, string? warning)
    {
        var file = JsonNode.Parse(Base)!.AsObject();
        // The swap is made in the JSON text before parsing, which works because a run of x needs
        // no escaping.
        file[field] = JsonNode.Parse(stored.Replace("huge", huge, StringComparison.Ordinal));
        Directory.CreateDirectory(SaveUtils.GetDirectory("player_data"));
        // Slot 1 agrees with the currentFileIdx of 1 inside the record. The file has to exist
        // before the boot below, so that the boot meets the damaged value.
        File.WriteAllText(SaveUtils.GetFilePath("player_data", 1), file.ToJsonString());

        game.Host.LoadScene("BootScene");
        GameStartup.AfterFirstSceneLoaded();
        var player = SaveUtils.Load<PlayerData>();

        // Built afresh from Base instead of from the file above, so it holds the good record plus
        // the mended value.
        var expected = JsonNode.Parse(Base)!.AsObject();
        expected[field] = JsonNode.Parse(loads);
        var record = JsonNode.Parse(SaveUtils.ToJson(player))!.AsObject();
        // These three describe the saving and not the player, and Base does not even hold the
        // version, so they are taken out of both sides.
        foreach (var bookkeeping in new[] { "applicationVersionAtLastSave", "currentFileIdx", "saveCounter" })
        {
            record.Remove(bookkeeping);
            expected.Remove(bookkeeping);
        }

        Assert.True(JsonNode.DeepEquals(expected, record), record.ToJsonString());
        var lines = game.Log.Entries.Where(e => e.Message.StartsWith("[PlayerData]", StringComparison.Ordinal)).ToArray();
        if (warning is null)
        {
            Assert.Empty(lines);
        }
        else
        {
            // Exactly one line is allowed, so a field reported twice fails as much as one mended
            // in silence.
            var line = Assert.Single(lines);
            Assert.Equal(LogLevel.Warning, line.Level);
            Assert.Contains(warning, line.Message, StringComparison.Ordinal);
        }

        // Read before the mission adds to it. In the row with 9223372036854775800 only 7 is left
        // up to the 64-bit maximum, so a payout above 7 must stop at 9223372036854775807.
        var before = player.currency;
        // The scene name alone is not enough, because the controller is fetched right after and
        // must already exist.
        Until(() => Scenes.Active.Name == "Level01" && Scenes.FindBehaviour<LevelController>() is not null, "level 1 after the boot");
        var controller = Scenes.FindBehaviour<LevelController>()!;
        var seconds = new ScriptedPilot(game).Fly(game, controller, 150f);
        // The stored value is cut to 40 characters, which bounds the line whatever a row holds.
        output.WriteLine($"{field} = {stored[..Math.Min(stored.Length, 40)]}: {controller.LevelState.gameState} after {seconds:0.0} s");
        Assert.Equal(GameState.LevelCompleted, controller.LevelState.gameState);

        var fingers = new ScreenFingers(game);
        Until(() => ScreenFingers.Find(MissionPopups.ContinueName) is not null, "the level-complete popup");
        game.Frames(60);
        fingers.Tap(MissionPopups.ContinueName);
        // Waiting for the loader to be gone as well means the currency is read once the scene
        // change has finished.
        Until(() => Scenes.Active.Name == "HangarScene" && Scenes.FindBehaviour<SceneLoaderMono>() is null, "the hangar after the popup");

        // Paid out in full, and at the top of the range held there instead of wrapping into a debt.
        Assert.Equal(Korin.Core.SaturatingMath.Add(before, controller.LevelState.earnedMoney), SaveUtils.Load<PlayerData>().currency);
        // With nothing earned, the payout comparison above would hold even if no money were ever
        // added.
        Assert.True(controller.LevelState.earnedMoney > 0);
        Assert.DoesNotContain(game.Log.Errors, e => !e.StartsWith("[PlayerData]", StringComparison.Ordinal));
    }

    /// <summary>
    /// Runs frames until the condition holds or maxFrames have passed. A condition that is already
    /// true costs no frame. It is evaluated once more for the assertion, so it should be a plain
    /// query without side effects.
    /// </summary>
    private void Until(Func<bool> reached, string what, int maxFrames = 1800)
    {
        for (var i = 0; i < maxFrames && !reached(); i++)
        {
            game.Frames();
        }

        Assert.True(reached(), $"reached {what}");
    }
}
