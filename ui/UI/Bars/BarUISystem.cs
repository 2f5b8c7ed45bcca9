/*
 * Runs three passes per update, in an order that matters: Move advances the fill, then CountPoints
 * and Show read the value it just wrote, so markers and image agree within the frame. CountPoints
 * touches markers only when the count differs from the stored nActivePoints, and flags each
 * changed state with UIStateChangedComp.
 */
using EmberWings.Engine;
using Korin.Ecs;

namespace Korin.UI;

/// <summary>Moves bars toward their targets, counts the thresholds passed and shows the fill on the bar's image.</summary>
public sealed class BarUISystem : SystemBase
{
    private static readonly Filter.Iterator<BarComp> move = Move;
    private static readonly Filter.Iterator<BarComp, BarPointsComp> countPoints = CountPoints;
    private static readonly Filter.Iterator<BarComp, ImageComp> show = Show;

    public void OnUpdate()
    {
        Q().For(move);
        Q().For(countPoints);
        Q().For(show);
    }

    private static void Move(ref BarComp bar)
    {
        var step = bar.fillSpeed * Time.DeltaTime;
        var difference = bar.targetFillAmount - bar.currentFillAmount;
        // Snapping within one step prevents overshoot: at speed 2 and a 0.1 s frame the step is
        // 0.2, so 0.9 heading for 1 lands on 1, while 0.5 moves to 0.7.
        if (MathF.Abs(difference) <= step)
        {
            bar.currentFillAmount = bar.targetFillAmount;
        }
        else
        {
            bar.currentFillAmount += difference >= 0f ? step : -step;
        }
    }

    private static void CountPoints(ref BarComp bar, ref BarPointsComp points)
    {
        var thresholds = points.pointsFillAmounts ?? [];
        var count = 0;
        // Counting stops at the first threshold not reached, so thresholds must ascend: with 0.2,
        // 0.5, 0.8 and a fill of 0.5 the count is 2.
        while (count < thresholds.Length && thresholds[count] <= bar.currentFillAmount)
        {
            count++;
        }

        if (count == points.nActivePoints)
        {
            return;
        }

        points.nActivePoints = count;
        var markers = points.points ?? [];
        for (var i = 0; i < markers.Length; i++)
        {
            var marker = markers[i];
            if (!marker.IsAlive() || !marker.HasComponent<UIStateComp>())
            {
                continue;
            }

            var wanted = i < count ? UIStateComp.ACTIVE_STATE : UIStateComp.INACTIVE_STATE;
            ref var ui = ref marker.GetComponent<UIStateComp>();
            if (ui.state != wanted)
            {
                ui.state = wanted;
                marker.AddComponent<UIStateChangedComp>();
            }
        }
    }

    private static void Show(ref BarComp bar, ref ImageComp image)
    {
        if (image.image is { } widget)
        {
            widget.FillAmount = bar.currentFillAmount;
        }
    }
}
