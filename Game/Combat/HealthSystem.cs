using System.Numerics;
using Game.Missions.Common;
using Game.Missions.Convoy;
using Game.Weapons.Projectiles;
using Korin.Cheat;
using Korin.Ecs;

namespace Game.Combat;

/// <summary>
/// Applies the frame's damage and decides kills: a target with no health left is marked killed and booked once
/// (money, objective, kill reward); the player's plane and friendly units are marked killed below 1.
/// </summary>
public sealed class HealthSystem : SystemBase
{
    public const long KillPlayerDamage = 1_000_000;

    /// <summary>A development cheat: kills the player's plane in the next damage step. Nothing here clears it.</summary>
    [CheatTrigger]
    public bool killPlayerTrigger;

    private readonly Filter.Iterator<TakeDamageComp> returnLists;
    private readonly Filter.Iterator<HealthComp, TakeDamageComp> damagePass;
    private readonly Filter.IteratorWithEntity<TargetComp, HealthComp> targetPass;
    private readonly Filter.IteratorWithEntity<HealthComp> playerPass;
    private readonly Filter.IteratorWithEntity<PlayerComp> collectPlayers;
    private readonly List<Entity> players = [];
    private DamageListPool? listPool;
    private LevelState? levelState;

    public HealthSystem()
    {
        returnLists = ReturnList;
        damagePass = ApplyDamage;
        targetPass = BookTarget;
        playerPass = MarkPlayer;
        collectPlayers = CollectPlayer;
    }

    /// <summary>Ends last frame's hits; first among the damage steps of each game update.</summary>
    public void RemoveDamageTakenComponents()
    {
        listPool = DamageListPool.Of(world);
        Q().For(returnLists);
        Q().Include<TakeDamageComp>().RemoveComponentAll<TakeDamageComp>();
    }

    public void ProcessDamages()
    {
        if (killPlayerTrigger)
        {
            KillPlayer();
        }

        levelState = GetInjection<LevelState>();
        Q().For(damagePass);

        // An entity already marked was booked when it was marked; a second booking would pay a dead target twice.
        Q().Exclude<KilledComp>().For(targetPass);
        Q().Include<PlayerComp>().Exclude<KilledComp>().For(playerPass);
        Q().Include<AllyComp>().Exclude<KilledComp>().For(playerPass);
    }

    /// <summary>Gives every player plane one overwhelming hit, all of them sharing the one list.</summary>
    public void KillPlayer()
    {
        players.Clear();
        Q().For(collectPlayers);
        var list = new List<DamageInfo>(1) { new DamageInfo { damage = KillPlayerDamage, hitPoint = Vector3.Zero } };
        foreach (var player in players)
        {
            player.AddComponent(new TakeDamageComp { damageList = list });
        }

        players.Clear();
    }

    private void ReturnList(ref TakeDamageComp takeDamage) => listPool!.Return(takeDamage.damageList);

    private static void ApplyDamage(ref HealthComp health, ref TakeDamageComp takeDamage)
    {
        var list = takeDamage.damageList;
        if (list is null)
        {
            return;
        }

        for (var i = 0; i < list.Count; i++)
        {
            health.currentHealth -= list[i].damage;
        }
    }

    private void BookTarget(Entity entity, ref TargetComp target, ref HealthComp health)
    {
        if (health.currentHealth > 0)
        {
            return;
        }

        entity.AddComponent<KilledComp>();
        if (levelState is not { } state)
        {
            return;
        }

        state.earnedMoney = Korin.Core.SaturatingMath.Add(state.earnedMoney, target.money);
        if (state.levelObjectiveProgresses.TryGetValue(target.targetType, out var progress))
        {
            progress.progressCount++;
            state.updateObjectiveTrigger = true;
        }

        state.targetDestroyedUIEvents.Add(new TargetDestroyedUIEvent(target.money, target.targetType));
    }

    private static void MarkPlayer(Entity entity, ref HealthComp health)
    {
        if (health.currentHealth < 1)
        {
            entity.AddComponent<KilledComp>();
        }
    }

    private void CollectPlayer(Entity entity, ref PlayerComp player) => players.Add(entity);
}
