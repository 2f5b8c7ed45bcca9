/*
 * Turns the kill events queued in LevelState into a popup that fades by itself. OnUpdate runs Show
 * for each queued event, empties the queue, then runs Fade on the popups that carry
 * SmoothTargetDestroyedUIAlphaComp. Show adds or resets that component, and Fade removes it when
 * the last timer is done.
 */
using System.Globalization;
using EmberWings.Engine;
using Game.Missions.Common;
using Korin.Ecs;
using Korin.Tween;

namespace Game.Interface.Hud;

/// <summary>The kill-reward popup: every kill shows its money, fading in, holding and fading out; the latest kill wins.</summary>
public sealed class TargetDestroyUISystem : SystemBase
{
    private readonly Filter.IteratorWithEntity<TargetDestroyedUIComp> show;
    private readonly Filter.IteratorWithEntity<TargetDestroyedUIComp, SmoothTargetDestroyedUIAlphaComp> fade;
    /// <summary>
    /// Carries the amount from OnUpdate to Show, whose delegate has no parameter for it; set it
    /// before running the query.
    /// </summary>
    private string money = string.Empty;

    public TargetDestroyUISystem()
    {
        show = Show;
        fade = Fade;
    }

    public void OnStart() => Q().For(static (ref TargetDestroyedUIComp popup) => popup.canvasGroup?.Alpha = 0f);

    public void OnUpdate()
    {
        var events = GetInjection<LevelState>()!.targetDestroyedUIEvents;
        // Events are shown in queue order within one frame, so after kills worth 100 and 250 the
        // text reads 250.
        for (var i = 0; i < events.Count; i++)
        {
            money = events[i].money.ToString(CultureInfo.InvariantCulture);
            Q().For(show);
        }

        // The list belongs to LevelState and is emptied here; events left in it would restart the
        // fade on every frame.
        events.Clear();
        Q().For(fade);
    }

    private void Show(Entity entity, ref TargetDestroyedUIComp popup)
    {
        popup.moneyText?.Text = money;
        if (entity.HasComponent<SmoothTargetDestroyedUIAlphaComp>())
        {
            entity.GetComponent<SmoothTargetDestroyedUIAlphaComp>() = SmoothTargetDestroyedUIAlphaComp.New();
        }
        else
        {
            entity.AddComponent(SmoothTargetDestroyedUIAlphaComp.New());
        }
    }

    private void Fade(Entity entity, ref TargetDestroyedUIComp popup, ref SmoothTargetDestroyedUIAlphaComp alpha)
    {
        var dt = Time.DeltaTime;
        if (!alpha.alphaIncreaseTimer.Update(dt))
        {
            popup.canvasGroup?.Alpha = alpha.alphaIncreaseTimer.NormalizedTime;
            return;
        }

        if (!alpha.alphaDecreaseWaitTimer.Update(dt))
        {
            popup.canvasGroup?.Alpha = 1f;
            return;
        }

        alpha.alphaDecreaseTimer.Update(dt);
        // The easing is applied to the remaining share of the fade, which runs from 1 down to 0.
        popup.canvasGroup?.Alpha = Easing.SmoothStart4(1f - alpha.alphaDecreaseTimer.NormalizedTime);
        if (alpha.alphaDecreaseTimer.Done)
        {
            entity.RemoveComponent<SmoothTargetDestroyedUIAlphaComp>();
        }
    }
}
