/*
 * Presses the cheat keys and reads the effect from the level's game state and the enemy system's
 * chase trigger. One test uses a full mission with and without the development flag, the other a
 * controller built by hand with nothing but its settings.
 */
using EmberWings.Engine;
using Game.Enemies.Fighter;
using Game.Missions.Common;
using Game.Tests.Missions.Common;
using Game.Tests.Support;

namespace Game.Tests.DevTools;

[Collection(FlightCollection.Name)]
public sealed class CheatShortcutTests
{
    /// <summary>
    /// C, F and A each come with and without development. B is the control: a key that changes
    /// nothing even in a development run.
    /// </summary>
    [Theory]
    [InlineData(false, Key.C, GameState.Game, false)]
    [InlineData(true, Key.C, GameState.LevelCompleted, false)]
    [InlineData(false, Key.F, GameState.Game, false)]
    [InlineData(true, Key.F, GameState.LevelFailed, false)]
    [InlineData(false, Key.A, GameState.Game, false)]
    [InlineData(true, Key.A, GameState.Game, true)]
    [InlineData(true, Key.B, GameState.Game, false)]
    public void TheShortcutKeysActOnlyInADevelopmentMission(bool development, Key key, GameState expected, bool chasing)
    {
        using var mission = new MissionPlay(development: development);

        mission.Game.Press(key);
        mission.Frames(3);

        Assert.Equal(expected, mission.State.gameState);
        Assert.Equal(chasing, mission.Controller.sm!.Get<EnemyPlaneAISystem>().chasePlayerTrigger);
    }

    [Fact]
    public void ABareControllerStillRegistersItsSystemsKeys()
    {
        using var game = new GameHost(development: true);
        var obj = new SceneObject("Level Controller");
        // Kept inactive until the objectives are filled in, so that the controller comes to life
        // with its settings in place.
        obj.SetActive(false);
        obj.AddBehaviour<LevelSettingsMono>().levelSettings.levelObjectives = [new(TargetType.MilitaryCamp, 1)];
        var controller = obj.AddBehaviour<LevelController>();
        obj.SetActive(true);
        game.Frames(2);

        game.Press(Key.C);
        game.Frames(3);

        Assert.Equal(GameState.LevelCompleted, controller.LevelState.gameState);
    }
}
