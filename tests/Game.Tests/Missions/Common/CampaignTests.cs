using EmberWings.Engine;
using Game.Boot;
using Game.Interface.Popups;
using Game.Missions.Common;
using Game.Missions.Levels;
using Game.Save;
using Game.Tests.Support;
using Korin.Save;
using Xunit.Abstractions;

namespace Game.Tests.Missions.Common;

/// <summary>
/// The campaign as a new player meets it, headless, flown by the scripted pilot and tapped through by a finger:
/// boot into level 1 and fly it, take the doubled reward from the popup, follow the hangar's lesson (buy a gun,
/// merge it with the first, mount the result) into level 2 with the merged gun, and so through every level of
/// the default list; then the record on disk.
/// </summary>
public sealed class CampaignTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>A player flying straight at each target finishes any mission of the list well inside this.</summary>
    private const float SecondsPerLevel = 150f;

    private const string MountedPad = "Equip Cell 2";

    private readonly GameHost game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void ANewPlayerFliesEveryLevelOfTheListInTurnThroughThePopupAndTheHangar()
    {
        // As the program opens its first scene.
        game.Host.LoadScene("BootScene");
        GameStartup.AfterFirstSceneLoaded();
        Until(() => Scenes.Active.Name == "Level01", "level 1 after the boot");
        var levels = LevelCatalog.DefaultList().scenes.Length - 1;
        var expectedMoney = 0L;
        var mountedGun = PlayerData.firstGunId;
        for (var levelNo = 1; levelNo <= levels; levelNo++)
        {
            LevelController? controller = null;
            Until(() => (controller = Scenes.FindBehaviour<LevelController>()) is not null, $"level {levelNo}'s controller");
            Assert.Equal(levelNo, CustomSceneManager.LevelNo);
            Assert.Equal(LevelCatalog.DefaultList().scenes[levelNo].scenePath, "Scenes/Levels/" + Scenes.Active.Name);
            AssertFliesWith(mountedGun);

            var seconds = new ScriptedPilot(game).Fly(game, controller!, SecondsPerLevel);
            var state = controller!.LevelState;
            output.WriteLine($"level {levelNo} ({Scenes.Active.Name}): {state.gameState} after {seconds:0.0} s, earned {state.earnedMoney}");
            Assert.True(state.gameState == GameState.LevelCompleted, $"level {levelNo} ({Scenes.Active.Name}) ended {state.gameState} after {seconds:0.0} s");
            Assert.True(state.earnedMoney > 0, $"level {levelNo} paid nothing for its kills");
            Assert.Equal(levelNo + 1, SaveUtils.Load<PlayerData>().lastUnlockedLevel);

            // The popup: the first time the reward is doubled for a watched ad, after that continue (past the
            // interstitial, when one shows) pays it; either way the hangar opens.
            var fingers = new ScreenFingers(game);
            Until(() => ScreenFingers.Find(MissionPopups.ContinueName) is not null, $"level {levelNo}'s popup");
            // The panel scales in before it takes taps, as a player waits for it.
            game.Frames(60);
            var before = SaveUtils.Load<PlayerData>().currency;
            if (levelNo == 1)
            {
                // The ad is watched to its end: its close button turns from "no reward" to plain close.
                fingers.Tap(MissionPopups.DoubleName);
                Until(() => ScreenFingers.Find(SDK.LocalAdPlaceholder.CloseButtonName) is not null, "the rewarded ad");
                game.Frames((int)((new SDK.LocalAdScript().CountdownSeconds + 0.5f) * 60f));
                fingers.Tap(SDK.LocalAdPlaceholder.CloseButtonName);
            }
            else
            {
                fingers.Tap(MissionPopups.ContinueName);
            }

            // From level 2 on an interstitial may come first; the player closes it as soon as it lets them.
            for (var i = 0; i < 900 && Scenes.Active.Name != "HangarScene"; i++)
            {
                if (ScreenFingers.Find(SDK.LocalAdPlaceholder.CloseButtonName) is not null)
                {
                    fingers.Tap(SDK.LocalAdPlaceholder.CloseButtonName);
                }

                game.Frames(10);
            }

            Until(() => Scenes.Active.Name == "HangarScene" && Scenes.FindBehaviour<SceneLoaderMono>() is null, $"the hangar after level {levelNo}");
            var paid = SaveUtils.Load<PlayerData>().currency - before;
            Assert.Equal(state.earnedMoney * (levelNo == 1 ? 2 : 1), paid);
            expectedMoney += paid;
            game.Frames(5);

            if (levelNo == 1)
            {
                // The first visit is the lesson: buy where the hand taps, drag the new gun onto the first as it
                // shows, the merged gun onto the middle pad, and take off where it taps.
                var lesson = new LessonFinger(game);
                var price = SaveUtils.Load<PlayerData>().currency;
                lesson.TapTheHand();
                game.Frames(20);
                expectedMoney -= price - SaveUtils.Load<PlayerData>().currency;
                Assert.Equal(2, Items(PlayerData.firstGunId).Count);
                lesson.DragAsTheHandShows();
                game.Frames(30);
                lesson.DragAsTheHandShows();
                game.Frames(30);
                mountedGun = "machine_gun_2";
                Assert.Contains(Items(mountedGun), o => OnPad(o, MountedPad));
                Assert.Empty(Items(PlayerData.firstGunId));
                lesson.TapTheHand();
                Until(() => Scenes.Active.Name != "HangarScene", "level 2 after the lesson's take-off");
                continue;
            }

            if (levelNo < levels)
            {
                // The take-off opens the level the player has reached.
                fingers.Tap("Go");
                Until(() => Scenes.Active.Name != "HangarScene", $"level {levelNo + 1} after the take-off");
            }
        }

        // What a later run finds on disk.
        SaveUtils.SaveAll();
        SaveUtils.Reset();
        var record = SaveUtils.Load<PlayerData>();
        Assert.Equal(levels + 1, record.lastUnlockedLevel);
        Assert.Equal(expectedMoney, record.currency);
        Assert.Equal(mountedGun, record.equipCells.Single(c => c.cellIdx == PlayerData.firstGunCellIdx).mergeItemId);
        Assert.Empty(game.Log.Errors);
    }

    /// <summary>The mission's plane carries the gun the record mounts on its middle pad.</summary>
    private static void AssertFliesWith(string gun)
    {
        var plane = Scenes.Active.RootObjects.First(o => !o.IsDestroyed && o.Name.StartsWith(PlayerData.firstPlaneId, StringComparison.Ordinal));
        var mount = ScreenFingers.Find(plane.Transform, $"Mount {PlayerData.firstGunCellIdx}");
        Assert.NotNull(mount);
        Assert.StartsWith(gun, mount!.GetChild(0).SceneObject.Name, StringComparison.Ordinal);
    }

    private static List<SceneObject> Items(string id) =>
        [.. Scenes.Active.RootObjects.Where(o => !o.IsDestroyed && o.Name.StartsWith(id, StringComparison.Ordinal) && o.Name.Length - id.Length <= 7)];

    private static bool OnPad(SceneObject item, string pad) =>
        System.Numerics.Vector3.Distance(item.Transform.Position, Scenes.Active.RootObjects.First(o => o.Name == pad).Transform.Position) < 0.05f;

    private void Until(Func<bool> condition, string what)
    {
        for (var i = 0; i < 900 && !condition(); i++)
        {
            game.Frames();
        }

        Assert.True(condition(), $"never reached {what}");
    }
}
