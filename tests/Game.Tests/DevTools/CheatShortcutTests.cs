using EmberWings.Engine;
using Game.Missions.Common;
using Game.Tests.Support;

namespace Game.Tests.DevTools;

public sealed class CheatShortcutTests
{
    [Theory]
    [InlineData(false, Key.C, GameState.Game)]
    [InlineData(true, Key.C, GameState.LevelCompleted)]
    [InlineData(false, Key.F, GameState.Game)]
    [InlineData(true, Key.F, GameState.LevelFailed)]
    public void TheLevelEndKeysActOnlyInADevelopmentRun(bool development, Key key, GameState expected)
    {
        using var game = new GameHost(development);
        var obj = new SceneObject("Level Controller");
        obj.SetActive(false);
        obj.AddBehaviour<LevelSettingsMono>().levelSettings.levelObjectives = [new(TargetType.MilitaryCamp, 1)];
        var controller = obj.AddBehaviour<LevelController>();
        obj.SetActive(true);
        game.Frames(2);

        game.Press(key);
        game.Frames(3);

        Assert.Equal(expected, controller.LevelState.gameState);
    }
}
