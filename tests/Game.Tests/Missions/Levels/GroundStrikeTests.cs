using System.Numerics;
using EmberWings.Engine;
using Game.Combat;
using Game.Missions.Common;
using Game.Player.Aim;
using Game.Tests.Missions.Common;
using Game.Tests.Support;
using Game.Weapons;
using Korin.Core;
using Korin.Ecs;
using Korin.EcsBridge;
using Xunit.Abstractions;

namespace Game.Tests.Missions.Levels;

/// <summary>Strafing the first mission's camps with the crosshair held on each one, as a player does.</summary>
[Collection(FlightCollection.Name)]
public sealed class GroundStrikeTests(ITestOutputHelper output) : IDisposable
{
    private const float WatchSeconds = 2f;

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
        var (controller, world, crashes) = FirstMission();

        var seconds = pilot.Fly(game, controller, 150f);

        output.WriteLine($"{controller.LevelState.gameState} after {seconds:0.0} s");
        Assert.Equal(GameState.LevelCompleted, controller.LevelState.gameState);
        Assert.Equal(3, controller.LevelState.levelObjectiveProgresses[TargetType.MilitaryCamp].progressCount);
        Assert.Empty(crashes);
        var health = world.Q().Singleton<HealthComp, PlayerComp>().ref1;
        Assert.Equal(health.maxHealth, health.currentHealth);
    }

    /// <summary>
    /// A casual player's strike on the first mission: put the crosshair on a camp, let go of the stick and let the
    /// guns work. The plane's own line must carry it over the camp, not into the ground where the camp stood.
    /// </summary>
    [Fact]
    public void EveryCampFallsToAPlaneFlownHandsOffWithTheCrosshairOnItAndNoneCrashesIt()
    {
        var pilot = new ScriptedPilot(game) { MinimumClearance = 0f, HandsOffOnTarget = true };
        var (controller, world, crashes) = FirstMission();

        // The plane opens with the crosshair on the first camp, so the guns lock from gun range, not at the last moment.
        var firstLock = float.NaN;
        var lockedAt = new List<string>();
        var wasLocked = false;
        var kills = 0;
        var killedAt = float.NegativeInfinity;
        var steer = pilot.Goal;
        pilot.Goal = (w, from) =>
        {
            var shooting = w.Q().Singleton<PlayerShootingComp>().ref1;
            var locked = !shooting.lockedEnemyEntity.IsNull();
            if (locked && !wasLocked)
            {
                var distance = Vector3.Distance(from, shooting.lockHit.Point);
                firstLock = float.IsNaN(firstLock) ? distance : firstLock;
                lockedAt.Add($"lock at {distance:0} m");
            }

            wasLocked = locked;
            var standing = 0;
            w.Q().Include<TargetComp>().Exclude<KilledComp>().For((ref TransformComp _) => standing++);
            if (3 - standing > kills)
            {
                kills = 3 - standing;
                lockedAt.Add($"kill {kills} at {from}");
                killedAt = Time.TimeSinceStart;
            }

            // The player watches the camp go up before looking for the next: the plane flies its own line meanwhile.
            return Time.TimeSinceStart - killedAt < WatchSeconds ? null : steer(w, from);
        };

        var seconds = pilot.Fly(game, controller, 150f);

        output.WriteLine($"{controller.LevelState.gameState} after {seconds:0.0} s; {string.Join("; ", lockedAt)}");
        var health = world.Q().Singleton<HealthComp, PlayerComp>().ref1;
        output.WriteLine($"health {health.currentHealth}/{health.maxHealth}, crashes: {string.Join("; ", crashes)}");
        Assert.Empty(crashes);
        Assert.Equal(GameState.LevelCompleted, controller.LevelState.gameState);
        Assert.Equal(health.maxHealth, health.currentHealth);
        Assert.InRange(firstLock, 150f, 300f);
    }

    // The first mission loaded, with every touch of the plane on anything written down as it happens.
    private (LevelController Controller, World World, List<string> Crashes) FirstMission()
    {
        game.Host.LoadScene("Level01");
        Korin.Input.FingerManagerMono.Instantiate();
        var controller = Scenes.FindBehaviour<LevelController>()!;
        var world = controller.world!;
        var plane = Singletons.PlayerTransform(world)!;
        var body = world.Q().Singleton<PlaneCollisionComp>().ref1.rigidbody!;
        var crashes = new List<string>();
        body.SceneObject.KorAddCollisionEnterListener(c => crashes.Add($"{Time.TimeSinceStart:0.00}s into {c.SceneObject?.Name} at {c.Point} normal {c.Normal}, plane {plane.Position} fwd {plane.Forward}"));
        return (controller, world, crashes);
    }
}
