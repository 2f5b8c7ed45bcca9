using EmberWings.Engine;
using Game.Boot;
using Game.Combat;
using Korin.Cheat;
using Game.Save;
using Game.Services;
using Korin.Ecs;
using Korin.EcsBridge;
using Korin.Save;

namespace Game.Missions.Common;

/// <summary>
/// Turns objective progress into the level's outcome, once per gameplay block: failed, completed, or still
/// open. A result message on screen (<see cref="BeforeLevelEndComp"/>) holds the decision back.
/// </summary>
public sealed class LevelEndDetectionSystem : SystemBase
{
    [CheatTrigger(Key.C)]
    public bool forceTriggerComplete;

    [CheatTrigger(Key.F)]
    public bool forceTriggerFail;

    private readonly Filter.IteratorWithEntity<BeforeLevelEndComp> holdBack;

    public LevelEndDetectionSystem() => holdBack = HoldBack;

    private enum Scan
    {
        Open,
        Failed,
        Complete,
    }

    public void OnUpdate()
    {
        var state = GetInjection<LevelState>()!;
        var scan = ScanObjectives(state);

        if (!Q().Include<BeforeLevelEndComp>().IsEmpty())
        {
            Q().For(holdBack);
            return;
        }

        if (scan == Scan.Failed || !Q().Include<PlayerComp, KilledComp>().IsEmpty() || forceTriggerFail)
        {
            state.gameState = GameState.LevelFailed;
            GameServices.Current.SendLevelEvent(LevelEvents.Failed, CustomSceneManager.LevelNo, SaveUtils.Load<PlayerData>().currency);
            return;
        }

        if (scan == Scan.Complete || forceTriggerComplete)
        {
            if (forceTriggerComplete)
            {
                state.earnedMoney = 100;
            }

            state.gameState = GameState.LevelCompleted;
            LevelState.failCounter = 0;
            LevelState.reviveCounter = 0;
            var player = SaveUtils.Load<PlayerData>();
            GameServices.Current.SendLevelEvent(LevelEvents.Completed, CustomSceneManager.LevelNo, player.currency);

            // Only ever forward, and to the level after the one played: replaying an old level (or a cheat that
            // opens a later one) must not move the player's progress by one from wherever it stands.
            player.lastUnlockedLevel = Math.Max(player.lastUnlockedLevel, CustomSceneManager.LevelNo + 1);
        }
    }

    // Any objective that can no longer be met fails the level, wherever it stands in the list: a convoy lost
    // behind an open dogfight objective must not leave the mission running on.
    private static Scan ScanObjectives(LevelState state)
    {
        var map = state.levelObjectiveProgresses;

        // A mission without objectives is an authoring fault, logged at start-up; it must not count as won.
        if (map.Count == 0)
        {
            return Scan.Open;
        }

        var open = false;
        for (var i = 0; i < map.Count; i++)
        {
            var progress = map.GetAt(i).Value;
            if (progress.criticalFail)
            {
                return Scan.Failed;
            }

            open |= !progress.IsDone;
        }

        return open ? Scan.Open : Scan.Complete;
    }

    private void HoldBack(Entity entity, ref BeforeLevelEndComp before)
    {
        if (!before.spawn)
        {
            before.spawn = true;
            before.messageEntity = before.messageTemplate is { } template ? SceneObjectEntityCreation.Instantiate(world, template) : Entity.Null;
        }

        if (!before.messageEntity.IsAlive())
        {
            entity.Destroy();
        }
    }
}
