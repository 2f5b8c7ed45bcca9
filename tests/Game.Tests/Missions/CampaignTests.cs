using EmberWings.Engine;
using Game.Content;
using Game.Tests.Support;
using Korin.Save;
using Xunit.Abstractions;

namespace Game.Tests.Missions;

/// <summary>
/// The campaign as a new player meets it, headless, flown by the scripted pilot and tapped through by a finger:
/// boot into level 1, fly it to the end, on to the hangar, take off into the next level with the plane as the
/// hangar mounted it, and so through every level of the default list; then the record on disk.
/// </summary>
public sealed class CampaignTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>A player flying straight at each target finishes any mission of the list well inside this.</summary>
    private const float SecondsPerLevel = 150f;

    private readonly GameHost game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void ANewPlayerBootsIntoLevelOneAndFliesEveryLevelOfTheListInTurnTakingOffFromTheHangar()
    {
        game.Host.LoadScene("BootScene");
        Until(() => Scenes.Active.Name == "Level01", "level 1 after the boot");
        var levels = Levels.DefaultList().scenes.Length - 1;
        var paid = 0L;
        for (var levelNo = 1; levelNo <= levels; levelNo++)
        {
            LevelController? controller = null;
            Until(() => (controller = Scenes.FindBehaviour<LevelController>()) is not null, $"level {levelNo}'s controller");
            Assert.Equal(levelNo, CustomSceneManager.LevelNo);
            Assert.Equal(Levels.DefaultList().scenes[levelNo].scenePath, "Scenes/Levels/" + Scenes.Active.Name);
            AssertFliesWithTheSavedGun();

            Korin.Input.FingerManagerMono.Instantiate();
            var seconds = new ScriptedPilot(game).Fly(game, controller!, SecondsPerLevel);
            var state = controller!.LevelState;
            output.WriteLine($"level {levelNo} ({Scenes.Active.Name}): {state.gameState} after {seconds:0.0} s, earned {state.earnedMoney}");
            Assert.True(state.gameState == GameState.LevelCompleted, $"level {levelNo} ({Scenes.Active.Name}) ended {state.gameState} after {seconds:0.0} s");
            Assert.True(state.earnedMoney > 0, $"level {levelNo} paid nothing for its kills");
            Assert.Equal(levelNo + 1, SaveUtils.Load<PlayerData>().lastUnlockedLevel);

            // Until the level-complete popup is in, its continue is stood in for here: the earned money is paid
            // and the hangar loaded, as that button does.
            game.Frames(30);
            SaveUtils.Load<PlayerData>().currency += state.earnedMoney;
            paid += state.earnedMoney;
            SceneLoaderMono.LoadScene("HangarScene");
            Until(() => Scenes.Active.Name == "HangarScene" && Scenes.FindBehaviour<SceneLoaderMono>() is null, "the hangar");

            if (levelNo < levels)
            {
                // The take-off button opens the level the player has reached.
                new ScreenFingers(game).Tap("Go");
                Until(() => Scenes.Active.Name != "HangarScene", $"level {levelNo + 1} after the take-off");
            }
        }

        // What a later run finds on disk.
        SaveUtils.SaveAll();
        SaveUtils.Reset();
        var record = SaveUtils.Load<PlayerData>();
        Assert.Equal(levels + 1, record.lastUnlockedLevel);
        Assert.Equal(paid, record.currency);
        Assert.Empty(game.Log.Errors);
    }

    /// <summary>The mission's plane carries the gun the record mounts on its middle pad.</summary>
    private static void AssertFliesWithTheSavedGun()
    {
        var plane = Scenes.Active.RootObjects.First(o => !o.IsDestroyed && o.Name.StartsWith(PlayerData.firstPlaneId, StringComparison.Ordinal));
        var mount = ScreenFingers.Find(plane.Transform, $"Mount {PlayerData.firstGunCellIdx}");
        Assert.NotNull(mount);
        Assert.StartsWith(PlayerData.firstGunId, mount!.GetChild(0).SceneObject.Name, StringComparison.Ordinal);
    }

    private void Until(Func<bool> condition, string what)
    {
        for (var i = 0; i < 900 && !condition(); i++)
        {
            game.Frames();
        }

        Assert.True(condition(), $"never reached {what}");
    }
}
