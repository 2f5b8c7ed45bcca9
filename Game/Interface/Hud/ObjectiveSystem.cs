using System.Collections;
using System.Globalization;
using Game.Missions.Common;
using Korin.Ecs;
using Korin.Misc;

namespace Game.Interface.Hud;

/// <summary>
/// The objective panel: each row counts down what is left, carries its plural ending while two or more are
/// left, and is ticked for good once met. It redraws only when objective progress says it changed.
/// </summary>
public sealed class ObjectiveSystem : SystemBase
{
    private readonly Filter.IteratorWithEntity<ObjectiveUIComp> setUp;
    private readonly Filter.Iterator<ObjectiveUIComp> redraw;

    // Counts up to this are formatted once; a larger count is formatted when shown.
    private static readonly string[] counts = [.. Enumerable.Range(0, 100).Select(i => i.ToString(CultureInfo.InvariantCulture))];

    public ObjectiveSystem()
    {
        setUp = SetUp;
        redraw = Redraw;
    }

    public void OnStart()
    {
        this.StartRoutine(ObjectiveAnimation());
        Q().For(setUp);
    }

    public void OnUpdate()
    {
        var state = GetInjection<LevelState>()!;
        if (!state.updateObjectiveTrigger)
        {
            return;
        }

        state.updateObjectiveTrigger = false;
        Q().For(redraw);
    }

    /// <summary>Waits a frame, so the panel's layout is in place, then plays its settling animation.</summary>
    public IEnumerator ObjectiveAnimation()
    {
        yield return null;
        Q().For(static (ref ObjectiveUIContainerComp container) =>
        {
            if (container.animator is { } animator)
            {
                animator.Enabled = true;
                animator.Play(AnimC.StateHash.Base_Layer_BigToSmallAnim, 0, 0f);
            }
        });
    }

    private static string Count(int remaining) => remaining < counts.Length ? counts[remaining] : remaining.ToString(CultureInfo.InvariantCulture);

    private int Remaining(TargetType type, out bool exists)
    {
        var map = GetInjection<LevelState>()!.levelObjectiveProgresses;
        exists = map.TryGetValue(type, out var progress);
        return exists ? Math.Max(0, progress!.maxCount - progress.progressCount) : 0;
    }

    private void SetUp(Entity entity, ref ObjectiveUIComp row)
    {
        var remaining = Remaining(row.targetType, out var exists);
        if (!exists)
        {
            entity.Destroy();
            return;
        }

        if (remaining >= 2 && row.objectiveNameText is { } name)
        {
            name.Text += row.pluralPrefix;
            row.havePluralPrefix = true;
        }

        row.countText?.Text = Count(remaining);
        row.objectiveCompleteTick?.SetActive(false);
    }

    private void Redraw(ref ObjectiveUIComp row)
    {
        var remaining = Remaining(row.targetType, out var exists);
        if (!exists)
        {
            return;
        }

        row.countText?.Text = Count(remaining);
        var ending = row.pluralPrefix ?? string.Empty;
        if (row.objectiveNameText is { } name)
        {
            if (remaining < 2 && row.havePluralPrefix)
            {
                name.Text = name.Text[..Math.Max(0, name.Text.Length - ending.Length)];
                row.havePluralPrefix = false;
            }
            else if (remaining >= 2 && !row.havePluralPrefix)
            {
                name.Text += ending;
                row.havePluralPrefix = true;
            }
        }

        if (remaining == 0)
        {
            row.objectiveCompleteTick?.SetActive(true);
            row.countText?.SceneObject.SetActive(false);
            row.objectiveNameText?.Color = row.objectiveDoneColor;
        }
    }
}
