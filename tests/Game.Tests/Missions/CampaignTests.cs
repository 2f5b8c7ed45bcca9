using EmberWings.Engine;
using Game.Content;
using Game.Tests.Support;
using Korin.Save;
using Xunit.Abstractions;

namespace Game.Tests.Missions;

/// <summary>
/// The campaign as a new player meets it, headless and flown by the scripted pilot: boot into level 1, fly it to the
/// end, then every level of the default list in turn, and the record on disk at the end.
/// </summary>
public sealed class CampaignTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>A player flying straight at each target finishes any mission of the list well inside this.</summary>
    private const float SecondsPerLevel = 150f;

    private readonly GameHost game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void ANewPlayerBootsIntoLevelOneAndThePilotFliesEveryLevelOfTheListInTurn()
    {
        var pilot = new ScriptedPilot(game);
        game.Host.LoadScene("BootScene");
        for (var i = 0; i < 600 && Scenes.Active.Name != "Level01"; i++)
        {
            game.Frames();
        }

        Assert.Equal("Level01", Scenes.Active.Name);
        var levels = Levels.DefaultList().scenes.Length - 1;
        for (var levelNo = 1; levelNo <= levels; levelNo++)
        {
            // Into the level: the loading tint clears and the controller starts.
            LevelController? controller = null;
            for (var i = 0; i < 600 && (controller = Scenes.FindBehaviour<LevelController>()) is null; i++)
            {
                game.Frames();
            }

            Assert.NotNull(controller);
            Assert.Equal(levelNo, CustomSceneManager.LevelNo);
            Korin.Input.FingerManagerMono.Instantiate();
            var seconds = pilot.Fly(game, controller, SecondsPerLevel);
            var state = controller.LevelState;
            output.WriteLine($"level {levelNo} ({Scenes.Active.Name}): {state.gameState} after {seconds:0.0} s, earned {state.earnedMoney}");
            Assert.True(state.gameState == GameState.LevelCompleted, $"level {levelNo} ({Scenes.Active.Name}) ended {state.gameState} after {seconds:0.0} s");
            Assert.True(state.earnedMoney > 0, $"level {levelNo} paid nothing for its kills");
            Assert.Equal(levelNo + 1, SaveUtils.Load<PlayerData>().lastUnlockedLevel);

            // Out of the level as the take-off does it: the next level by number.
            game.Frames(30);
            if (levelNo < levels)
            {
                CustomSceneManager.LoadLevel(levelNo + 1);
                for (var i = 0; i < 600 && Scenes.FindBehaviour<LevelController>() is { } old && ReferenceEquals(old, controller); i++)
                {
                    game.Frames();
                }
            }
        }

        // What a later run finds on disk.
        SaveUtils.SaveAll();
        SaveUtils.Reset();
        Assert.Equal(levels + 1, SaveUtils.Load<PlayerData>().lastUnlockedLevel);
        Assert.Empty(game.Log.Errors);
    }
}
