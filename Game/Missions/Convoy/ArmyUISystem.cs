/*
 * Draws convoy progress from the walker's timer and convoy health from the summed health of
 * entities that have ArmyFollowerComp. OnStart must run first, because it stores the starting
 * total that later updates divide by. The query callbacks pass their results through the total and
 * route fields, so each sum has to finish before the bars that read it are drawn.
 */
using Game.Combat;
using Korin.Core;
using Korin.Ecs;
using Korin.EcsBridge;

namespace Game.Missions.Convoy;

/// <summary>The convoy's two bars: how far along the route it is, and how much of its health is left.</summary>
public sealed class ArmyUISystem : SystemBase
{
    private readonly Filter.Iterator<ArmyIndicatorComp> measure;
    private readonly Filter.Iterator<HealthComp> sumMax;
    private readonly Filter.Iterator<HealthComp> sumCurrent;
    private readonly Filter.Iterator<TransformComp, ArmyTargetBarComp> showRoute;
    private readonly Filter.Iterator<ArmyIndicatorComp> showHealth;
    private float total;
    private float route;

    public ArmyUISystem()
    {
        measure = Measure;
        sumMax = (ref HealthComp health) => total += health.maxHealth;
        sumCurrent = (ref HealthComp health) => total += health.currentHealth;
        showRoute = ShowRoute;
        showHealth = ShowHealth;
    }

    public void OnStart()
    {
        Q().For(measure);
        OnUpdate();
    }

    public void OnUpdate()
    {
        var walker = Q().Singleton<ArmyWalkerComp>();
        // Without a walker the route bar keeps its last state, while health below still updates.
        if (walker.pool1 is not null)
        {
            route = walker.ref1.timer.NormalizedTime;
            Q().For(showRoute);
        }

        total = 0f;
        Q().Include<ArmyFollowerComp>().For(sumCurrent);
        Q().For(showHealth);
    }

    /// <summary>
    /// Sums maxHealth once, so units lost later lower the bar instead of shrinking its scale.
    /// </summary>
    private void Measure(ref ArmyIndicatorComp indicator)
    {
        total = 0f;
        Q().Include<ArmyFollowerComp>().For(sumMax);
        indicator.maxHealth = total;
    }

    private void ShowRoute(ref TransformComp transform, ref ArmyTargetBarComp bar)
    {
        var width = transform.transform.SceneObject.GetBehaviour<EmberWings.Engine.RectTransform>()?.Rect.Width ?? 0f;
        if (bar.sliderIndicator is { } marker)
        {
            // The marker's zero is the bar's middle: at width 250, route 0.25 gives 62.5 - 125 =
            // -62.5. Clamping keeps it within the bar's ends.
            marker.Transform.LocalPosition = marker.Transform.LocalPosition.KorSetX((width * Math.Clamp(route, 0f, 1f)) - (width / 2f));
        }

        if (bar.targetReachSliderImage is { } fill)
        {
            fill.FillAmount = route;
        }
    }

    private void ShowHealth(ref ArmyIndicatorComp indicator)
    {
        if (indicator.healthSliderImage is { } fill)
        {
            // With no units measured there is nothing to show; a division by zero would hand the bar a NaN.
            fill.FillAmount = indicator.maxHealth > 0f ? total / indicator.maxHealth : 0f;
        }
    }
}
