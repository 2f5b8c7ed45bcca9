using System.Numerics;
using EmberWings.Engine;
using Korin.Cheat;
using Game.Missions.Common;
using Game.Player;
using Game.Weapons;
using Korin.Ecs;
using Korin.EcsBridge;
using Timer = Korin.Core.Timer;

namespace Game.Enemies.Fighter;

/// <summary>
/// Decides, plane by plane, between patrolling and attacking the player. Attacks start by radar, by a random
/// pick every 20 seconds while few planes attack, by an alert once the player has held a lock for a second with
/// nobody attacking, or by the cheat; they end when the volleys are spent or the level is no longer in play.
/// </summary>
public sealed class EnemyPlaneAISystem : SystemBase
{
    public const float ChaseDistance = 200f;
    public const float ChaseAndShootIntRangeDuration = 5f;
    public const float TargetOffsetMaxValue = 1.5f;
    public const float ShootingOffsetMaxValue = 3.2f;

    public Timer alertOtherEnemiesIfPlaneIsAttackedTimer = new(1f);
    public Timer randomAttackTimer = new(20f);
    public float chaseAndShootDelayBetweenAttacks = 5f;

    /// <summary>A development cheat: every plane whose look delay is over attacks.</summary>
    [CheatTrigger(Key.A)]
    public bool chasePlayerTrigger;

    /// <summary>Attackers counted in the last decision pass.</summary>
    public int nAttackingPlanes;

    // What a world without authored settings decides by; kept, so such a world allocates nothing per frame either.
    private readonly LevelSettings defaultSettings = new();
    private readonly Filter.IteratorWithEntity<EnemyPlaneAIComp, TransformComp> decide;
    private readonly Filter.IteratorWithEntity<EnemyPlaneAIComp> patrol;
    private Entity player;
    private Vector3 playerPosition;
    private int makePlaneAttackIdx;
    private int planeIdx;
    private bool radarsDisabled;
    private bool stopChase;
    private float dt;

    public EnemyPlaneAISystem()
    {
        decide = Decide;
        patrol = StartPatrol;
    }

    /// <summary>Every plane starts on patrol.</summary>
    public void Patrol() => Q().For(patrol);

    public void OnUpdate()
    {
        dt = Time.DeltaTime;
        var settings = GetInjection<LevelSettings>() ?? defaultSettings;
        var state = GetInjection<LevelState>();

        player = Q().Include<PlayerFlyConfigurationComp>().Singleton();
        playerPosition = player.IsAlive() && player.HasComponent<TransformComp>() ? player.GetTransform().Position : Vector3.Zero;

        makePlaneAttackIdx = -1;
        var planes = Q().Include<EnemyPlaneAIComp>().NumberOfEntities();
        if (player.IsAlive() && LockedTargetAlive() && nAttackingPlanes == 0)
        {
            if (alertOtherEnemiesIfPlaneIsAttackedTimer.Update(dt))
            {
                RestartTimers();
                makePlaneAttackIdx = Rng.Range(0, planes);
            }
        }

        // Equality admitted: a random attack can join exactly maxAttackingEnemies attackers.
        if (nAttackingPlanes <= settings.maxAttackingEnemies && randomAttackTimer.Update(dt))
        {
            RestartTimers();
            makePlaneAttackIdx = Rng.Range(0, planes);
        }

        if (settings.disableRandomAttacks)
        {
            makePlaneAttackIdx = -1;
        }

        radarsDisabled = settings.disableEnemyRadars;
        stopChase = state is not null && state.gameState != GameState.Game;
        planeIdx = 0;
        nAttackingPlanes = 0;
        Q().For(decide);
    }

    private bool LockedTargetAlive()
    {
        var shooter = Q().Singleton<PlayerShootingComp>();
        return shooter.pool1 is not null && shooter.ref1.lockedEnemyEntity.IsAlive();
    }

    private void RestartTimers()
    {
        alertOtherEnemiesIfPlaneIsAttackedTimer.Restart();
        randomAttackTimer.Restart();
    }

    private static void StartPatrol(Entity entity, ref EnemyPlaneAIComp ai)
    {
        ai.state = EnemyPlaneAIComp.State.Patrol;
        SetPatrol(entity);
    }

    private static void SetPatrol(Entity entity)
    {
        if (entity.HasComponent<EnemyPlanePatrolComp>())
        {
            entity.GetComponent<EnemyPlanePatrolComp>() = default;
        }
        else
        {
            entity.AddComponent(new EnemyPlanePatrolComp { patrolPointAssigned = false, patrolPointIdx = 0 });
        }
    }

    private void Decide(Entity entity, ref EnemyPlaneAIComp ai, ref TransformComp transform)
    {
        switch (ai.state)
        {
            case EnemyPlaneAIComp.State.ChaseAndShoot:
                nAttackingPlanes++;
                var spent = !entity.HasComponent<ChaseAndShootComp>() || entity.GetComponent<ChaseAndShootComp>().numberOfAttacks == 0;
                if (stopChase || spent)
                {
                    ai.patrolLookDelayTimer.Restart();
                    ai.state = EnemyPlaneAIComp.State.Patrol;
                    entity.RemoveComponent<ChaseAndShootComp>();
                    entity.RemoveComponent<AttackingPlayerComp>();
                    SetPatrol(entity);
                }

                planeIdx++;
                break;
            case EnemyPlaneAIComp.State.Patrol:
                if (!ai.patrolLookDelayTimer.Update(dt))
                {
                    return;
                }

                // A level that is over starts no attack: it would be called off again on the next pass.
                var radar = !radarsDisabled && player.IsAlive() && Vector3.Distance(transform.transform.Position, playerPosition) < ai.radarRadius;
                if (!stopChase && player.IsAlive() && (radar || planeIdx == makePlaneAttackIdx || chasePlayerTrigger))
                {
                    StartAttack(entity, ref ai);
                }

                planeIdx++;
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(ai), ai.state, "An enemy plane is in no known state");
        }
    }

    private void StartAttack(Entity entity, ref EnemyPlaneAIComp ai)
    {
        entity.RemoveComponent<EnemyPlanePatrolComp>();
        entity.AddComponent(new ChaseAndShootComp
        {
            targetEntity = player,
            followDistance = ChaseDistance,
            shotCountPerAttack = Rng.Range(ai.chaseShotCountPerAttackMin, ai.chaseShotCountPerAttackMax),
            targetOffset = Rng.InsideUnitSphere * TargetOffsetMaxValue,
            targetRandomOffsetMaxDistance = ShootingOffsetMaxValue,
            shotCounter = 0,
            numberOfAttacks = Rng.Range(ai.chaseNumberOfAttacksMin, ai.chaseNumberOfAttacksMax),
            delayBetweenAttacks = new Timer(chaseAndShootDelayBetweenAttacks),
            chaseDurationInRangeCantShoot = new Timer(ChaseAndShootIntRangeDuration),
            chaseFollowDir = Vector3.Zero,
            chasFollowDirAssigned = false,
        });
        entity.AddComponent<AttackingPlayerComp>();
        ai.state = EnemyPlaneAIComp.State.ChaseAndShoot;
    }
}
