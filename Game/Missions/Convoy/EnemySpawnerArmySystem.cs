using System.Numerics;
using EmberWings.Engine;
using Game.Enemies.Fighter;
using Game.Enemies.Indicator;
using Game.Interface.Minimap;
using Game.Missions.Common;
using Game.Player;
using Korin.Ecs;
using Korin.EcsBridge;

namespace Game.Missions.Convoy;

/// <summary>
/// Keeps enemy planes coming in a convoy mission. A wave spawner waits for an empty sky, then sends one plane
/// per period until its count is in the air; a top-up spawner sends one per period while fewer are up. Every
/// enemy plane of the scene counts, not only the spawner's own. Planes appear high up just off a screen edge.
/// </summary>
public sealed class EnemySpawnerArmySystem : SystemBase
{
    /// <summary>The height at which planes appear.</summary>
    public const float spawnY = 500f;

    private readonly Filter.Iterator<EnemySpawnerArmyComp> step;
    private readonly Filter.Iterator<IndicatorUIComp> findContainer;
    private int planes;
    private Transform? player;
    private RectTransform? indicatorContainer;

    public EnemySpawnerArmySystem()
    {
        step = Step;
        findContainer = (ref IndicatorUIComp ui) => indicatorContainer = ui.indicatorContainer;
    }

    public void OnUpdate()
    {
        planes = Q().Include<EnemyPlaneFlyComp>().NumberOfEntities();
        player = Q().Include<PlayerFlyConfigurationComp>().Singleton<TransformComp>() is { pool1: not null } handle ? handle.ref1.transform : null;
        Q().For(step);
    }

    private void Step(ref EnemySpawnerArmyComp spawner)
    {
        spawner.currentEnemyCount = planes;
        if (spawner.spawnAfterKillAll)
        {
            if (!spawner.canSpawnAfterKillAll)
            {
                spawner.canSpawnAfterKillAll = planes == 0;
                if (planes != 0)
                {
                    return;
                }
            }

            if (planes == spawner.enemyCount)
            {
                spawner.canSpawnAfterKillAll = false;
                return;
            }
        }
        else if (!spawner.spawnOnKill || planes >= spawner.enemyCount)
        {
            return;
        }

        // Planes are placed by the player's view; with the player's plane gone (a wreck in a scene that never
        // ends) there is nowhere to put them.
        if (player is null || Camera.Main is null)
        {
            return;
        }

        if (spawner.spawnTimer.Update(Time.DeltaTime))
        {
            spawner.spawnTimer.Restart();
            SpawnEnemy(in spawner);
        }
    }

    public void SpawnEnemy(in EnemySpawnerArmyComp spawner)
    {
        if (spawner.enemyTemplate is not { } template || player is not { } target || Camera.Main is not { } camera)
        {
            return;
        }

        var p = target.Position;
        var v = Vectors.Normalize(Rng.InsideUnitSphere);
        var r = Rng.Range(spawner.minSpawnDistanceFromTarget, spawner.maxSpawnDistanceFromTarget);
        var depth = Vector3.Distance(p, p + (r * v));
        var x = Rng.Value > 0.5f ? -0.1f : 1.1f;
        var point = camera.ViewportToWorldPoint(new Vector3(x, 0.5f, depth));
        var plane = SceneObjectEntityCreation.Instantiate(world, template, new Vector3(point.X, spawnY, point.Z), Quaternion.Identity);
        if (plane.HasComponent<EnemyPlaneAIComp>())
        {
            plane.GetComponent<EnemyPlaneAIComp>().state = EnemyPlaneAIComp.State.Patrol;
        }

        plane.AddComponent<EnemyPlanePatrolComp>();
        SetupIndicator(plane);
    }

    /// <summary>An off-screen marker for a new plane, under the scene's indicator layer, and its minimap marker.</summary>
    public void SetupIndicator(Entity plane)
    {
        if (plane.HasComponent<HasMinimapIndicatorComp>())
        {
            Get<MiniMapSystem>().AddMarker(plane);
        }

        if (GetInjection<TemplateReferences>()?.flyingTargetIndicatorEntity is not { } template)
        {
            return;
        }

        indicatorContainer = null;
        Q().For(findContainer);
        var indicator = SceneObjectEntityCreation.Instantiate(world, template);
        if (indicatorContainer is { } container)
        {
            indicator.GetTransform().SetParent(container.Transform, keepWorldPose: false);
        }

        if (indicator.HasComponent<TargetIndicatorComp>())
        {
            indicator.GetComponent<TargetIndicatorComp>().targetEntity = plane;
        }
    }
}
