using EmberWings.Engine;
using Game.Combat;
using Game.Missions.Common;
using Game.Player.Aim;
using Game.Tests.Missions.Common;
using Game.Tests.Support;
using Korin.Core;
using Korin.Ecs;
using Xunit.Abstractions;

namespace Game.Tests.Missions.Levels;

/// <summary>Strafing the first mission's camps with the crosshair held on each one, as a player does.</summary>
[Collection(FlightCollection.Name)]
public sealed class GroundStrikeTests(ITestOutputHelper output) : IDisposable
{
    private readonly GameHost game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// With its habit of pulling up low over the ground, and without it: a pilot who only keeps the crosshair on
    /// each camp until it falls and then turns for the next must never touch the ground, a camp or a wreck.
    /// </summary>
    [Theory]
    [InlineData(14f)]
    [InlineData(0f)]
    public void TheScriptedPilotDestroysEveryCampOfTheFirstMissionWithoutACrash(float pullUpClearance)
    {
        var pilot = new ScriptedPilot(game) { MinimumClearance = pullUpClearance };
        game.Host.LoadScene("Level01");
        Korin.Input.FingerManagerMono.Instantiate();
        var controller = Scenes.FindBehaviour<LevelController>()!;
        var world = controller.world!;
        var plane = Singletons.PlayerTransform(world)!;
        var body = world.Q().Singleton<PlaneCollisionComp>().ref1.rigidbody!;
        var crashes = new List<string>();
        body.SceneObject.KorAddCollisionEnterListener(c => crashes.Add($"{Time.TimeSinceStart:0.00}s into {c.SceneObject?.Name} at {c.Point} normal {c.Normal}, plane {plane.Position} fwd {plane.Forward}"));

        var seconds = pilot.Fly(game, controller, 150f);

        output.WriteLine($"{controller.LevelState.gameState} after {seconds:0.0} s");
        Assert.Equal(GameState.LevelCompleted, controller.LevelState.gameState);
        Assert.Equal(3, controller.LevelState.levelObjectiveProgresses[TargetType.MilitaryCamp].progressCount);
        Assert.Empty(crashes);
        var health = world.Q().Singleton<HealthComp, PlayerComp>().ref1;
        Assert.Equal(health.maxHealth, health.currentHealth);
    }
}
