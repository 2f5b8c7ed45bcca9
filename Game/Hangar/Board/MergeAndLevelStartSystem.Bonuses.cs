/*
 * Keeps what the player sees of the engine bonus in step with the board: engines lying in merge
 * cells get their still propeller, and the speed labels get the current speed. The formatted text
 * is cached in the system's fields, so it is rebuilt only when the number changes, while the
 * labels are written on each call.
 */
using System.Globalization;
using Game.Weapons;
using Korin.Ecs;
using Korin.EcsBridge;
using Korin.Tween;
using Korin.UI;

namespace Game.Hangar.Board;

public sealed partial class MergeAndLevelStartSystem
{
    private bool speedShown;
    private float shownSpeedValue;
    private string speedText = string.Empty;

    /// <summary>Engines lying on the board show their still propeller; only a mounted one spins.</summary>
    private void StillEnginesOnTheBoard()
    {
        var board = Q().Include<MergeAreaComp>().Singleton();
        if (!board.IsAlive())
        {
            return;
        }

        foreach (var cell in board.GetComponent<MergeAreaComp>().mergeCells ?? [])
        {
            var item = cell?.entity ?? Entity.Null;
            if (item.IsAlive() && item.HasComponent<EngineComp>())
            {
                ref var engine = ref item.GetComponent<EngineComp>();
                engine.activePropeller?.SetActive(false);
                engine.inactivePropeller?.SetActive(true);
            }
        }
    }

    /// <summary>The speed label pulses when the speed bonus changed and always shows the speed.</summary>
    private void ShowBonuses(bool speedChanged, float speed)
    {
        if (speedChanged)
        {
            Q().Include<SpeedTextUIComp>().For(static (Entity e) => PulseLabel(e));
        }

        // The flag forces the first build: a first speed of 0 would equal the field's default and
        // leave the text empty. A speed of 12.5 gives "Speed: 12.50".
        if (!speedShown || speed != shownSpeedValue)
        {
            speedShown = true;
            shownSpeedValue = speed;
            speedText = string.Format(CultureInfo.InvariantCulture, "Speed: {0:0.00}", speed);
        }

        var text = speedText;
        Q().Include<SpeedTextUIComp>().For((ref TextComp label) =>
        {
            if (label.textLabel is not null)
            {
                label.text = text;
            }
        });
    }

    private static void PulseLabel(Entity entity)
    {
        // A running pulse is ended before the scale is read; a scale caught mid-pulse would become
        // the size the new pulse eases back to.
        entity.ForceCompleteTween();
        var transform = entity.GetTransform();
        var scale = transform.LocalScale;
        transform.LocalScale = scale * 1.1f;
        entity.Tween(true).ScaleTo(0.15f, scale, Easing.SmoothStart2);
    }
}
