/*
 * Sets the alpha of two kinds of panel on each update. Panels with CanvasGroupShowHideComp follow
 * the game state, which is copied into a field before the queries so their delegates can read it;
 * those with CanvasGroupShowHideTimerComp run through their own timers whatever the state is.
 * OnStart first hides the panels whose state is not the current one.
 */
using EmberWings.Engine;
using Game.Missions.Common;
using Korin.Ecs;

namespace Game.Interface.Hud;

/// <summary>
/// Fades the mission panels by the game state. Each panel fades in at most once and out at most once; after
/// that a change of state switches it at once (a revive takes the failed-state panel away without a fade).
/// </summary>
public sealed class UIShowHideSystem : SystemBase
{
    private readonly Filter.Iterator<CanvasGroupShowHideComp> startUp;
    private readonly Filter.Iterator<CanvasGroupShowHideComp> byState;
    private readonly Filter.Iterator<CanvasGroupShowHideTimerComp> once;
    private GameState state;

    public UIShowHideSystem()
    {
        startUp = StartUp;
        byState = ByState;
        once = Once;
    }

    public void OnStart()
    {
        state = GetInjection<LevelState>()!.gameState;
        Q().For(startUp);
    }

    public void OnUpdate()
    {
        state = GetInjection<LevelState>()!.gameState;
        Q().For(byState);
        Q().For(once);
    }

    private static void SetTouches(PanelGroup group, bool on)
    {
        group.BlocksPointer = on;
        group.Interactable = on;
    }

    private void StartUp(ref CanvasGroupShowHideComp panel)
    {
        // A panel whose state is already current is left alone here, and ByState fades it in from
        // the first update.
        if (panel.showState == state || panel.canvasGroup is not { } group)
        {
            return;
        }

        group.Alpha = 0f;
        if (panel.interactable)
        {
            SetTouches(group, false);
        }

        // With the hide timer still at its start, the first ByState would set the alpha close to 1
        // and fade out a panel that was never shown.
        panel.hideTimer.ForceComplete();
    }

    private void ByState(ref CanvasGroupShowHideComp panel)
    {
        if (panel.canvasGroup is not { } group)
        {
            return;
        }

        var dt = Time.DeltaTime;
        // Neither timer is reset here, so a finished one keeps its normalized time of 1, and a
        // later change of state gives alpha 1 or 0 at once.
        if (panel.showState == state)
        {
            panel.showTimer.Update(dt);
            group.Alpha = panel.showTimer.NormalizedTime;
        }
        else
        {
            panel.hideTimer.Update(dt);
            group.Alpha = 1f - panel.hideTimer.NormalizedTime;
        }

        if (panel.interactable)
        {
            // Touches follow the state and not the alpha: a panel takes them as soon as its
            // fade-in begins and loses them as soon as its fade-out begins.
            SetTouches(group, panel.showState == state);
        }
    }

    private void Once(ref CanvasGroupShowHideTimerComp panel)
    {
        if (panel.canvasGroup is not { } group)
        {
            return;
        }

        var dt = Time.DeltaTime;
        if (!panel.showTimer.Update(dt))
        {
            group.Alpha = panel.showTimer.NormalizedTime;
            return;
        }

        if (!panel.waitTimer.Update(dt))
        {
            return;
        }

        if (!panel.hideTimer.Update(dt))
        {
            group.Alpha = 1f - panel.hideTimer.NormalizedTime;
        }
    }
}
