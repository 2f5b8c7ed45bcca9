using Game.Combat;
using Game.Missions.Common;
using Korin.Ecs;

namespace Game.Missions.Convoy;

/// <summary>
/// Watches the convoy for the outcome (a wiped-out convoy fails a defence and wins a strike) and closes the gaps
/// killed units leave: the units behind an emptied trail slot move up, one group a frame, and empty slots at the
/// tail are dropped.
/// </summary>
public sealed class ArmyDeathSystem : SystemBase
{
    /// <summary>Set once the convoy is gone; from then on nothing here runs.</summary>
    public bool isArmyDeadFlag;

    private readonly Filter.Iterator<ArmyFollowerComp> releaseSlot;
    private readonly Filter.Iterator<ArmyFollowerComp> findNext;
    private readonly Filter.Iterator<ArmyFollowerComp> moveUp;
    private OrderedDictionary<int, int>? counts;
    private int emptySlot;
    private int nextSlot;

    public ArmyDeathSystem()
    {
        releaseSlot = ReleaseSlot;
        findNext = FindNext;
        moveUp = MoveUp;
    }

    public void OnUpdate()
    {
        if (isArmyDeadFlag || GetInjection<LevelState>() is not { } state)
        {
            return;
        }

        var objectives = state.levelObjectiveProgresses;
        var defends = objectives.TryGetValue(TargetType.DefendArmy, out var defend);
        var destroys = objectives.TryGetValue(TargetType.DestroyArmy, out var destroy);
        if (!defends && !destroys)
        {
            return;
        }

        // The units killed in this update are still here (they go later in the same update), so a wipe-out is
        // seen one update after the last kill.
        var empty = Q().Include<ArmyFollowerComp>().IsEmpty();
        if (defends)
        {
            defend!.criticalFail = empty;
        }

        if (destroys)
        {
            destroy!.progressCount = empty ? destroy.maxCount : 0;
        }

        if (empty)
        {
            isArmyDeadFlag = true;
            var templates = GetInjection<TemplateReferences>();
            world.CreateEntity(new BeforeLevelEndComp
            {
                messageTemplate = defends ? templates?.armyDestroyedPopup_Fail : templates?.armyDestroyedPopup_Complete,
                messageEntity = Entity.Null,
                spawn = false,
            });
            return;
        }

        CloseGaps(Get<ArmyUnitSystem>().followerIndexCount);
    }

    private void CloseGaps(OrderedDictionary<int, int> c)
    {
        if (c.Count < 2)
        {
            return;
        }

        counts = c;
        Q().Include<KilledComp>().For(releaseSlot);

        while (c.Count > 0)
        {
            var last = LargestKey(c);
            if (c[last] == 0)
            {
                c.Remove(last);
                continue;
            }

            emptySlot = -1;
            for (var i = 0; i < c.Count; i++)
            {
                var entry = c.GetAt(i);
                if (entry.Value == 0)
                {
                    emptySlot = entry.Key;
                    break;
                }
            }

            if (emptySlot < 0)
            {
                return;
            }

            // Units killed in this update are still present: they neither mark a slot as taken nor move up,
            // or their slot's count would go below zero and a phantom would block it.
            nextSlot = int.MaxValue;
            Q().Exclude<KilledComp>().For(findNext);
            if (nextSlot != int.MaxValue)
            {
                Q().Exclude<KilledComp>().For(moveUp);
            }

            return;
        }
    }

    private static int LargestKey(OrderedDictionary<int, int> c)
    {
        var largest = int.MinValue;
        for (var i = 0; i < c.Count; i++)
        {
            largest = Math.Max(largest, c.GetAt(i).Key);
        }

        return largest;
    }

    private void ReleaseSlot(ref ArmyFollowerComp follower)
    {
        if (counts!.TryGetValue(follower.followerIndex, out var n))
        {
            counts[follower.followerIndex] = n - 1;
        }
    }

    private void FindNext(ref ArmyFollowerComp follower)
    {
        if (follower.followerIndex > emptySlot && follower.followerIndex < nextSlot)
        {
            nextSlot = follower.followerIndex;
        }
    }

    private void MoveUp(ref ArmyFollowerComp follower)
    {
        if (follower.followerIndex != nextSlot)
        {
            return;
        }

        follower.followerIndex = emptySlot;
        counts![emptySlot] += 1;
        counts[nextSlot] -= 1;
    }
}
