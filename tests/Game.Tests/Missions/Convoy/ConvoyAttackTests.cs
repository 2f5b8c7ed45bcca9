/*
 * Checks two systems on hand-built objects: the raider AI that hands out convoy units as targets,
 * and the spawner that creates enemy planes. Each test builds its scene, then calls OnStart or
 * OnUpdate itself, so one call stands for one frame and nothing else moves in between. Scene
 * objects made by the helpers become entities in the test world only through Bind, which must run
 * before a system or Entity() can use them. Spawner differs: it creates its entity straight in the
 * world and hands it templates.
 */
using System.Numerics;
using EmberWings.Engine;
using Game.Enemies.Fighter;
using Game.Interface.Minimap;
using Game.Missions.Common;
using Game.Missions.Convoy;
using Game.Player;
using Game.Tests.Support;
using Korin.Ecs;
using Korin.EcsBridge;
using Timer = Korin.Core.Timer;

namespace Game.Tests.Missions.Convoy;

/// <summary>Raiders picking convoy units, and the spawner that keeps them coming.</summary>
public sealed class ConvoyAttackTests : IDisposable
{
    private readonly GameHost game = new();
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so the host and this world start
    /// fresh every time.
    /// </summary>
    private readonly TestWorld mission = new(new LevelObjective(TargetType.DefendArmy, 1));

    public void Dispose() => game.Dispose();

    private EnemyArmyKillerPlaneAISystem Raiders => mission.Systems.Get<EnemyArmyKillerPlaneAISystem>();

    [Fact]
    public void IdleRaidersTakeUnitsInQueryOrderAndNeverTheSameOneTwice()
    {
        var units = new[] { Unit("Truck 1", -10f), Unit("Truck 2", 0f), Unit("Truck 3", 10f) };
        var raiders = new[] { Raider("Raider 1"), Raider("Raider 2") };
        Bind();

        // Both raiders are idle here, and one update is enough to give each of them a unit.
        Raiders.OnStart();
        Raiders.OnUpdate();

        Assert.Same(units[0].Transform, TargetOf(raiders[0]));
        Assert.Same(units[1].Transform, TargetOf(raiders[1]));
        // A unit that is taken leaves this list: three units less two raiders leaves Truck 3.
        Assert.Equal([Entity(units[2])], Raiders.targets);
        // A raider with a target no longer carries the patrol component.
        Assert.All(raiders, r => Assert.False(Entity(r).HasComponent<EnemyPlanePatrolComp>()));
    }

    [Fact]
    public void ARaiderShotDownMidDiveReleasesItsUnitForTheOthers()
    {
        var units = new[] { Unit("Truck 1", -10f), Unit("Truck 2", 10f) };
        var first = Raider("Raider 1");
        Bind();
        Raiders.OnStart();
        Raiders.OnUpdate();
        Assert.Same(units[0].Transform, TargetOf(first));

        // The raider dies while it still holds Truck 1, so the claim has to be released by the
        // system and not by the raider finishing its dive.
        Entity(first).Destroy();
        var second = Raider("Raider 2");
        // The second raider was built after the first Bind, so it has no entity until Bind runs
        // again.
        Bind();
        Raiders.OnStart();
        Raiders.OnUpdate();

        Assert.Same(units[0].Transform, TargetOf(second));
        // Truck 1 is listed once and Truck 2 not at all: the dead raider's claim does not linger
        // beside the new one.
        Assert.Equal([Entity(units[0])], Enumerable.Range(0, Raiders.targettedTargets.Count).Select(i => Raiders.targettedTargets[i]));
    }

    [Fact]
    public void AWaveComesOnePlaneAtATimeUntilFullThenWaitsForAnEmptySky()
    {
        // The spawner makes nothing without a player's plane, so this has to come before the first
        // update.
        PlayerAndCamera();
        var spawner = Spawner(spawnAfterKillAll: true, count: 3);
        var system = mission.Systems.Get<EnemySpawnerArmySystem>();

        var counts = new List<int>();
        for (var i = 0; i < 5; i++)
        {
            system.OnUpdate();
            counts.Add(Planes());
        }

        // One plane per update up to the count of 3; the last two updates add nothing because the
        // wave is complete.
        Assert.Equal([1, 2, 3, 3, 3], counts);
        // The height can be compared exactly because no flight system runs here to move the planes
        // after they are placed.
        Assert.All(Positions(), p => Assert.Equal(EnemySpawnerArmySystem.spawnY, p.Y));

        // One shot down is not enough for a new wave; all of them are.
        Destroy(1);
        // Two of three planes are left, so the sky is not empty and the count stays at 2.
        system.OnUpdate();
        Assert.Equal(2, Planes());
        Destroy(2);
        // The sky is now empty, so these two updates bring the first two planes of the next wave,
        // again one at a time.
        system.OnUpdate();
        system.OnUpdate();
        Assert.Equal(2, Planes());
        // With a wave of 3 and two planes out, the field reads 1: it matches the planes still to
        // come, not those in the air.
        Assert.Equal(1, spawner.GetComponent<EnemySpawnerArmyComp>().currentEnemyCount);
    }

    [Fact]
    public void ATopUpSpawnerHoldsTheSkyAtItsCountAndEachSpawnedPlaneIsOnTheMinimap()
    {
        PlayerAndCamera();
        Spawner(spawnAfterKillAll: false, count: 2);
        var system = mission.Systems.Get<EnemySpawnerArmySystem>();

        var counts = new List<int>();
        for (var i = 0; i < 4; i++)
        {
            system.OnUpdate();
            counts.Add(Planes());
        }

        Assert.Equal([1, 2, 2, 2], counts);
        Destroy(1);
        Assert.Equal(1, Planes());
        // The first update replaces the lost plane; the second shows that the spawner stops at 2
        // and does not overshoot.
        system.OnUpdate();
        system.OnUpdate();
        Assert.Equal(2, Planes());

        var marked = new List<Entity>();
        mission.World.Q().For((ref MiniMapIndicatorComp m) => marked.Add(m.targetEntity));
        // Three planes were spawned in all, two at first and one replacement, and each brought its
        // own marker. The destroyed plane's marker is still in this world, but its target is dead,
        // which leaves two live ones.
        Assert.Equal(3, marked.Count);
        Assert.Equal(2, marked.Count(e => e.IsAlive()));
    }

    [Fact]
    public void WithoutThePlayersPlaneNothingIsSpawned()
    {
        // The main camera is present, so the missing player is the one thing that separates this
        // setup from the tests that do spawn.
        new SceneObject("Camera").AddBehaviour<Camera>().IsMain = true;
        Spawner(spawnAfterKillAll: false, count: 3);
        var system = mission.Systems.Get<EnemySpawnerArmySystem>();
        // The spawn timer is zero and the count is 3, so ten updates would be more than enough to
        // fill the sky if spawning were possible.
        for (var i = 0; i < 10; i++)
        {
            system.OnUpdate();
        }

        Assert.Equal(0, Planes());
        Assert.Empty(game.Log.Errors);
    }

    private SceneObject Unit(string name, float x)
    {
        var unit = new SceneObject(name) { Layer = Layers.Ally };
        unit.Transform.Position = new Vector3(x, 0f, 0f);
        unit.AddBehaviour<SceneObjectEntity>();
        unit.AddBehaviour<ArmyFollowerSerialized>();
        return unit;
    }

    /// <summary>
    /// Raiders start at the same point, 150 up and 100 behind the convoy's middle, so position
    /// cannot decide which raider gets which unit.
    /// </summary>
    private static SceneObject Raider(string name)
    {
        var raider = new SceneObject(name);
        raider.Transform.Position = new Vector3(0f, 150f, -100f);
        raider.AddBehaviour<SceneObjectEntity>();
        raider.AddBehaviour<EnemyPlaneFlyCompSerialized>().component = new EnemyPlaneFlyComp { speed = 20f, rotationSpeed = 60f };
        raider.AddBehaviour<EnemyArmyKillerPlaneAISerialized>().component = new EnemyArmyKillerPlaneAIComp
        {
            diveStopRange = 5f,
            minDistanceToGroundToDive = 5f,
            diveAgainTimer = new Timer(2f),
            shootingTimer = new Timer(0.2f),
        };
        return raider;
    }

    /// <summary>
    /// One flag picks between the two modes, since spawnOnKill is set to its opposite: true gives
    /// full waves that wait for an empty sky, false tops the sky up after each loss. The zero timer
    /// lets every update spawn, so tests can count updates instead of seconds.
    /// </summary>
    private Entity Spawner(bool spawnAfterKillAll, int count)
    {
        var plane = new Template("Raider");
        plane.Root.AddBehaviour<SceneObjectEntity>();
        plane.Root.AddBehaviour<EnemyPlaneFlyCompSerialized>();
        plane.Root.AddBehaviour<EnemyPlaneAISerialized>();
        var marker = new Template("Raider Marker");
        marker.Root.AddBehaviour<SceneObjectEntity>();
        marker.Root.AddBehaviour<MiniMapIndicatorSerialized>();
        // The plane's template carries the marker's template, which is how a spawned plane gets
        // its indicator on the minimap.
        plane.Root.AddBehaviour<HasMinimapIndicatorSerialized>().component = new HasMinimapIndicatorComp { indicatorEntityTemplate = marker };
        return mission.World.CreateEntity(new EnemySpawnerArmyComp
        {
            enemyTemplate = plane,
            spawnAfterKillAll = spawnAfterKillAll,
            spawnOnKill = !spawnAfterKillAll,
            enemyCount = count,
            spawnTimer = new Timer(0f),
            minSpawnDistanceFromTarget = 100f,
            maxSpawnDistanceFromTarget = 150f,
        });
    }

    /// <summary>
    /// The player needs an entity, so it carries SceneObjectEntity and is bound here; the camera is
    /// found through IsMain and gets none.
    /// </summary>
    private void PlayerAndCamera()
    {
        var player = new SceneObject("Player");
        player.AddBehaviour<SceneObjectEntity>();
        player.AddBehaviour<PlayerFlyConfigurationSerialized>();
        var camera = new SceneObject("Camera");
        camera.Transform.Position = new Vector3(0f, 40f, -20f);
        camera.AddBehaviour<Camera>().IsMain = true;
        Bind();
    }

    private void Bind() => SceneObjectEntityCreation.BindNewSceneObjectsToEntities(mission.World);

    private int Planes() => mission.World.Q().Include<EnemyPlaneFlyComp>().NumberOfEntities();

    private List<Vector3> Positions()
    {
        var positions = new List<Vector3>();
        mission.World.Q().Include<EnemyPlaneFlyComp>().For((ref TransformComp t) => positions.Add(t.transform.Position));
        return positions;
    }

    /// <summary>
    /// The planes are gathered first and destroyed after the query has ended, so the set is not
    /// changed while it is being walked. If fewer than n exist, Take simply yields those there are.
    /// </summary>
    private void Destroy(int n)
    {
        var planes = new List<Entity>();
        mission.World.Q().Include<EnemyPlaneFlyComp>().For((Entity e, ref TransformComp t) => planes.Add(e));
        foreach (var plane in planes.Take(n))
        {
            plane.Destroy();
        }
    }

    /// <summary>
    /// Valid only after Bind, which is what fills in the entity.
    /// </summary>
    private static Entity Entity(SceneObject obj) => obj.GetBehaviour<SceneObjectEntity>()!.entity;

    private static Transform? TargetOf(SceneObject raider) => Entity(raider).GetComponent<EnemyArmyKillerPlaneAIComp>().target;
}
