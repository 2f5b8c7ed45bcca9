using EmberWings.Engine;
using Game.Combat;
using Game.Enemies.Fighter;
using Game.Missions.Common;
using Game.Player.Aim;
using Game.Tests.Support;
using Game.Weapons;
using Game.Weapons.Projectiles;
using Korin.Ecs;

namespace Game.Tests.Missions.Common;

/// <summary>
/// Long steady stretches of a mission, in which the game's frames allocate nothing. They run with the other
/// flights, on their own, so nothing another test does at the same moment can land in their counts.
/// </summary>
[Collection(FlightCollection.Name)]
public sealed class SteadyFlightAllocationTests : IDisposable
{
    private readonly GameHost game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void AFrameInFlightWithTheGunsFiringAllocatesNothing()
    {
        var pilot = new ScriptedPilot(game);
        game.Host.LoadScene("Level01");
        Korin.Input.FingerManagerMono.Instantiate();
        var world = Scenes.FindBehaviour<LevelController>()!.world!;

        // In until the lock holds.
        var shooting = world.Q().Singleton<PlayerShootingComp>();
        var frames = 0;
        while (frames++ < 900 && !shooting.ref1.lockedEnemyEntity.IsAlive())
        {
            game.Frames();
        }

        // The camps are made to outlast the measured stretch, so the guns go on firing at them as the pilot keeps
        // coming round: in until the pools of bullets, strikes, effects and numbers hold as many as are ever out
        // at once, then a long stretch of steady firing.
        world.Q().Exclude<PlayerComp>().For((ref HealthComp h) => h.maxHealth = h.currentHealth = 1_000_000_000);
        var plane = Singletons.PlayerTransform(world)!;
        void Fly(int n)
        {
            for (var i = 0; i < n; i++)
            {
                pilot.Steer(world, plane);
                game.Frames();
            }
        }

        // The guns lock from their full range, where the most bullets are out at once: the pools need a long run-in.
        Fly(60 * 70);

        var firingFrames = 0;
        Allocations.AssertNone(300, () =>
        {
            pilot.Steer(world, plane);
            firingFrames += world.Q().Include<BulletComp>().NumberOfEntities() > 0 ? 1 : 0;
        }, () => game.Frames());
        Assert.True(firingFrames > 100, $"bullets in the air in {firingFrames} of the measured frames");
    }

    [Fact]
    public void AFrameUnderFlakWithFightersOnPatrolAllocatesNothing()
    {
        var pilot = new ScriptedPilot(game);
        game.Host.LoadScene("Level09");
        Korin.Input.FingerManagerMono.Instantiate();
        var controller = Scenes.FindBehaviour<LevelController>()!;
        var world = controller.world!;
        var plane = Singletons.PlayerTransform(world)!;

        // Plane and guns must live through the measured stretch, so the firing goes on both ways while the
        // pilot circles over them.
        controller.cheatImmortality = true;
        world.Q().Exclude<PlayerComp>().For((ref HealthComp h) => h.maxHealth = h.currentHealth = 1_000_000_000);
        void Circle(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                pilot.Steer(world, plane);
                game.Frames();
            }
        }

        // In until the guns have fired many bursts and the pools of shells, rockets, strikes and sounds hold as
        // many as are ever out at once (a rocket lives 8 s); then a long stretch of steady play.
        Circle(60 * 30);
        Assert.True(world.Q().Include<AttackingPlayerComp>().NumberOfEntities() > 0, "the guns are firing at the player");

        var firingFrames = 0;
        Allocations.AssertNone(300, () =>
        {
            pilot.Steer(world, plane);
            firingFrames += world.Q().Include<BulletComp>().NumberOfEntities() > 0 ? 1 : 0;
        }, () => game.Frames());
        Assert.True(firingFrames > 100, $"shells in the air in {firingFrames} of the measured frames");
    }
}
