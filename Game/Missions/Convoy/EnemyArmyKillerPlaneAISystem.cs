using System.Numerics;
using EmberWings.Engine;
using Game.Enemies.Fighter;
using Game.Player.Aim;
using Game.Weapons.Projectiles;
using Korin.Core;
using Korin.Ecs;
using Korin.EcsBridge;

namespace Game.Missions.Convoy;

/// <summary>
/// Sends idle convoy attackers into dives: each picks a unit nobody is diving at, steers down onto it firing
/// volleys with lead, and pulls out near the unit or the ground; between dives it patrols like any fighter.
/// </summary>
public sealed class EnemyArmyKillerPlaneAISystem : SystemBase
{
    /// <summary>Ground this close below a diving plane leaves its steering as it was for that frame.</summary>
    public const float GroundGuard = 5f;

    /// <summary>The units that may be picked this frame, in query order.</summary>
    public readonly List<Entity> targets = new(32);

    /// <summary>The units being dived at, one entry per dive.</summary>
    public readonly DynamicArray<Entity> targettedTargets = new(32);

    private readonly int defaultLayer = 1 << LayerC.DefaultLayer;
    private readonly Filter.Iterator<EnemyArmyKillerPlaneAIComp> forceDiveTimer;
    private readonly Filter.Iterator<EnemySpawnerArmyComp> forceSpawnTimer;
    private readonly Filter.Iterator<EnemyArmyKillerPlaneAIComp> collectDives;
    private readonly Filter.IteratorWithEntity<ArmyFollowerComp> collectCandidate;
    private readonly Filter.IteratorWithEntity<TransformComp, EnemyArmyKillerPlaneAIComp, EnemyPlaneFlyComp> pick;
    private readonly Filter.Iterator<TransformComp, EnemyArmyKillerPlaneAIComp> release;
    private readonly Filter.IteratorWithEntity<EnemyArmyKillerPlaneAIComp> backToPatrol;
    private readonly Filter.IteratorWithEntity<TransformComp, EnemyArmyKillerPlaneAIComp, EnemyPlaneFlyComp> dive;
    private float dt;

    public EnemyArmyKillerPlaneAISystem()
    {
        forceDiveTimer = static (ref EnemyArmyKillerPlaneAIComp ai) => ai.diveAgainTimer.ForceComplete();
        forceSpawnTimer = static (ref EnemySpawnerArmyComp spawner) => spawner.spawnTimer.ForceComplete();
        collectDives = CollectDive;
        collectCandidate = CollectCandidate;
        pick = Pick;
        release = Release;
        backToPatrol = BackToPatrol;
        dive = Dive;
    }

    /// <summary>The first dives and the first spawn come at once.</summary>
    public void OnStart()
    {
        Q().For(forceDiveTimer);
        Q().For(forceSpawnTimer);
    }

    public void OnUpdate()
    {
        dt = Time.DeltaTime;

        // The dives under way, from the live attackers themselves: an attacker shot down mid-dive must not keep
        // its unit off the list for good, and a unit that is gone needs no entry.
        targettedTargets.Clear();
        Q().For(collectDives);

        targets.Clear();
        Q().For(collectCandidate);
        Q().Exclude<AttackingPlayerComp>().For(pick);
        Q().For(release);
        Q().Exclude<EnemyPlanePatrolComp>().For(backToPatrol);
        Q().For(dive);
    }

    /// <summary>Back from a chase of the player to plain patrol.</summary>
    public static void CancelChase(Entity entity)
    {
        if (entity.HasComponent<EnemyPlaneAIComp>())
        {
            entity.GetComponent<EnemyPlaneAIComp>().state = EnemyPlaneAIComp.State.Patrol;
        }

        if (entity.HasComponent<ChaseAndShootComp>())
        {
            entity.RemoveComponent<ChaseAndShootComp>();
        }

        if (entity.HasComponent<AttackingPlayerComp>())
        {
            entity.RemoveComponent<AttackingPlayerComp>();
        }
    }

    /// <summary>The entity bound to a unit's transform; none once it is gone.</summary>
    public static Entity EntityOf(Transform? transform)
    {
        if (transform is not { Exists: true })
        {
            return Entity.Null;
        }

        var view = transform.SceneObject.GetBehaviour<SceneObjectEntity>();
        return view is not null && view.entity.IsAlive() ? view.entity : Entity.Null;
    }

    private static bool HasLiveTarget(in EnemyArmyKillerPlaneAIComp ai) => !EntityOf(ai.target).IsNull();

    private void CollectDive(ref EnemyArmyKillerPlaneAIComp ai)
    {
        var unit = EntityOf(ai.target);
        if (!unit.IsNull())
        {
            targettedTargets.Add(unit);
        }
    }

    private void CollectCandidate(Entity entity, ref ArmyFollowerComp follower)
    {
        if (!IsTargeted(entity))
        {
            targets.Add(entity);
        }
    }

    private bool IsTargeted(Entity entity)
    {
        for (var i = 0; i < targettedTargets.Count; i++)
        {
            if (targettedTargets[i] == entity)
            {
                return true;
            }
        }

        return false;
    }

    private void Untarget(Entity unit)
    {
        for (var i = 0; i < targettedTargets.Count; i++)
        {
            if (targettedTargets[i] == unit)
            {
                targettedTargets.RemoveAt(i);
                return;
            }
        }
    }

    private void Pick(Entity entity, ref TransformComp transform, ref EnemyArmyKillerPlaneAIComp ai, ref EnemyPlaneFlyComp fly)
    {
        // The pause between dives runs only while the plane is idle and there is a unit to pick.
        if (HasLiveTarget(ai) || targets.Count == 0 || !ai.diveAgainTimer.Update(dt))
        {
            return;
        }

        // After pulling out low it climbs before it dives again.
        if (ai.diveDistanceReached && Physics.Raycast(transform.transform.Position, -Vector3.UnitY, out _, ai.minDistanceToGroundToDive, defaultLayer))
        {
            return;
        }

        ai.diveDistanceReached = false;
        ai.diveAgainTimer.Restart();
        fly.speedMultiplier = 1f;
        if (entity.HasComponent<EnemyPlanePatrolComp>())
        {
            entity.RemoveComponent<EnemyPlanePatrolComp>();
        }

        var unit = targets[0];
        targets.RemoveAt(0);
        targettedTargets.Add(unit);
        ai.target = unit.GetTransform();
    }

    private void Release(ref TransformComp transform, ref EnemyArmyKillerPlaneAIComp ai)
    {
        var unit = EntityOf(ai.target);
        if (unit.IsNull())
        {
            return;
        }

        if (Vector3.Distance(transform.transform.Position, ai.target!.Position) <= ai.diveStopRange)
        {
            Untarget(unit);
            ai.target = null;
        }
    }

    private void BackToPatrol(Entity entity, ref EnemyArmyKillerPlaneAIComp ai)
    {
        if (!HasLiveTarget(ai))
        {
            entity.AddComponent<EnemyPlanePatrolComp>();
        }
    }

    private void Dive(Entity entity, ref TransformComp transformComp, ref EnemyArmyKillerPlaneAIComp ai, ref EnemyPlaneFlyComp fly)
    {
        var unit = EntityOf(ai.target);
        if (unit.IsNull())
        {
            return;
        }

        CancelChase(entity);
        var transform = transformComp.transform;
        var a = transform.Position;
        var u = ai.target!.Position;
        var toUnit = Vectors.Normalize(u - a);
        if (Physics.Raycast(a, -Vector3.UnitY, out _, GroundGuard, defaultLayer))
        {
            return;
        }

        fly.targetPos = a + (2f * toUnit);
        var d = Vector3.Distance(a, u);
        if (d < ai.minDistanceToGroundToDive || Physics.Raycast(a, -Vector3.UnitY, out _, ai.diveStopRange, defaultLayer))
        {
            Untarget(unit);
            ai.target = null;
            fly.targetPos = Vector3.Zero;
            ai.diveDistanceReached = true;
            return;
        }

        if (d <= ai.shootingRange && Vectors.Angle(transform.Forward, u - a) <= ai.shootingAngle && ai.shootingTimer.Update(dt))
        {
            ai.shootingTimer.Restart();
            Volley(in ai, a, u, unit);
        }
    }

    private void Volley(in EnemyArmyKillerPlaneAIComp ai, Vector3 attacker, Vector3 unitPosition, Entity unit)
    {
        if (ai.bulletSoundEntityTemplate is { } sound)
        {
            SceneObjectEntityCreation.InstantiatePooled(world, sound, attacker, Quaternion.Identity);
        }

        if (ai.bulletEntityTemplate is not { } template || ai.shootingPositions is not { Length: > 0 } muzzles)
        {
            return;
        }

        var velocity = unit.HasComponent<ArmyFollowerComp>() ? unit.GetComponent<ArmyFollowerComp>().velocity : Vector3.Zero;
        var share = ai.damage / muzzles.Length;
        foreach (var muzzle in muzzles)
        {
            // The spread's radius is a whole number from 1 to 4, both ends included.
            var spread = Rng.Range(1, 5);
            var aim = unitPosition + (spread * Rng.InsideUnitSphere);
            var p = muzzle.Position;
            var direction = GameMath.CalculateInterceptCourse(aim, velocity, p, ai.bulletSpeed);
            var rotation = direction == Vector3.Zero ? muzzle.Rotation : Rotations.LookRotation(direction);
            var bullet = SceneObjectEntityCreation.InstantiatePooled(world, template, p, rotation);
            if (bullet.HasComponent<BulletComp>())
            {
                ref var comp = ref bullet.GetComponent<BulletComp>();
                comp.damage = share;
                comp.targetMask = ai.targetMask;
                comp.speed = ai.bulletSpeed;
            }
        }
    }
}
