using System.Numerics;
using BenchmarkDotNet.Attributes;
using EmberWings.Engine;
using Game.Combat;
using Game.Enemies;
using Game.Enemies.GroundTarget;
using Game.Missions.Common;
using Game.Missions.Levels;
using Game.Player;
using Game.Weapons.Projectiles;
using Korin.Ecs;
using Korin.EcsBridge;

namespace Bench.Game;

/// <summary>
/// One frame of the first mission with 30 ground targets and 300 live bullets, the plane locked and firing,
/// against the floor of an engine frame over an empty scene in the same run.
/// </summary>
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 15)]
[MemoryDiagnoser]
public class MissionFrameBenchmarks : MissionBenchmarkBase
{
    private const int Targets = 30;
    private const int Bullets = 300;

    [GlobalSetup]
    public void Setup()
    {
        var world = OpenMission("Level01");
        for (var i = 0; i < Targets; i++)
        {
            var x = -120f + (i % 10 * 26f);
            var z = 60f + (i / 10 * 40f);
            GroundTargets.Place(new TargetPlacement(EnemyKinds.Camp, x, z, 0f), 12f);
        }

        SceneObjectEntityCreation.BindNewSceneObjectsToEntities(world);

        // Nothing may fall while measured: a finished level runs other steps than a level in play.
        world.Q().For((ref HealthComp h) => h.currentHealth = h.maxHealth = long.MaxValue / 2);

        var bullet = CombatContent.Of(Mission.Engine).Items.MachineGunBullet;
        for (var i = 0; i < Bullets; i++)
        {
            // High over the map and crawling, so they live and cast every frame without striking.
            var position = new Vector3(-150f + (i % 30 * 10f), 200f + (i / 30 * 4f), -100f);
            var entity = SceneObjectEntityCreation.InstantiatePooled(world, bullet, position, Quaternion.Identity);
            entity.GetComponent<BulletComp>().speed = 0.01f;
            entity.GetComponent<BulletComp>().targetMask = (1 << Layers.Enemy) | (1 << Layers.Default);
            entity.GetComponent<Korin.Misc.DestroyLaterComp>().lifeTime = float.MaxValue;
        }

        Mission.Run(120, FrameSeconds);
    }

    [Benchmark]
    public void MissionFrame() => StepMission();
}
