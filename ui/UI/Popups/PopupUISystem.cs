/*
 * Runs popups through two entry points joined by UIStateChangedComp. OnUpdate advances the running
 * hide routines, matches each popup's state to its place on the stack, then closes the clicked
 * ones. HandleUIStateChanges reads the change marks and switches touches and animations to the new
 * state. Closing comes after the matching, so a popup uncovered by it becomes active in the next
 * OnUpdate.
 */
using System.Collections;
using EmberWings.Engine;
using Korin.Core;
using Korin.Ecs;

namespace Korin.UI;

/// <summary>
/// Keeps only the top popup active and closes popups whose close button was clicked: off the stack and deaf to
/// touches at once, then destroyed, after their hide animation when they have one.
/// </summary>
public sealed class PopupUISystem : SystemBase
{
    private static readonly Filter.IteratorWithEntity<PopupComp, UIStateComp> followTop = FollowTop;
    private static readonly Filter.Iterator<UIStateChangedComp, PopupComp, UIStateComp> applyInput = ApplyInput;
    private static readonly Filter.Iterator<UIStateChangedComp, PopupAnimationComp, UIStateComp> applyAnimation = ApplyAnimation;

    public readonly List<Routine> popupAnimateAndDestroyRoutines = new(4);

    private readonly Filter.IteratorWithEntity<PopupComp> close;

    public PopupUISystem() => close = Close;

    public void OnUpdate()
    {
        // Backwards, so that removing a finished routine shifts only those already updated in this
        // pass.
        for (var i = popupAnimateAndDestroyRoutines.Count - 1; i >= 0; i--)
        {
            if (popupAnimateAndDestroyRoutines[i].Update())
            {
                popupAnimateAndDestroyRoutines.RemoveAt(i);
            }
        }

        Q().For(followTop);
        Q().For(close);
    }

    public void HandleUIStateChanges()
    {
        Q().For(applyInput);
        Q().For(applyAnimation);
    }

    /// <summary>Plays the hide state, then destroys the popup once it has played through or the animator left it.</summary>
    public static IEnumerator AnimateAndDestroy(Entity popupEntity, Animator? animator, string state)
    {
        if (animator is null || animator.IsDestroyed)
        {
            DestroyIfAlive(popupEntity);
            yield break;
        }

        var hash = Animator.StringToHash(state);
        animator.Play(state, 0, 0f);
        // Gives the animator a frame to enter the hide state; if it still reported the previous
        // one, the hash check below would destroy the popup at once.
        yield return null;
        while (true)
        {
            var info = animator.IsDestroyed ? default : animator.GetCurrentStateInfo(0);
            // At 0.4 in the hide state the wait goes on; at 1, or in another state, the popup is
            // destroyed.
            if (info.NormalizedTime >= 1f || !info.Is(hash))
            {
                DestroyIfAlive(popupEntity);
                yield break;
            }

            yield return null;
        }
    }

    private static void DestroyIfAlive(Entity entity)
    {
        if (entity.IsAlive())
        {
            entity.Destroy();
        }
    }

    /// <summary>
    /// Marks a change only on a mismatch, so a popup already in step does not replay its animation.
    /// With popups at 0 and 1, pushing one at 2 turns 1 inactive; any state other than these two is
    /// left alone.
    /// </summary>
    private static void FollowTop(Entity entity, ref PopupComp popup, ref UIStateComp ui)
    {
        var top = popup.IsTop;
        if (ui.state == UIStateComp.INACTIVE_STATE && top)
        {
            ui.state = UIStateComp.ACTIVE_STATE;
            entity.AddComponent<UIStateChangedComp>();
        }
        else if (ui.state == UIStateComp.ACTIVE_STATE && !top)
        {
            ui.state = UIStateComp.INACTIVE_STATE;
            entity.AddComponent<UIStateChangedComp>();
        }
    }

    private void Close(Entity entity, ref PopupComp popup)
    {
        if (!popup.IsCloseButtonClicked())
        {
            return;
        }

        // Read before the removal, because PopupComp.Reset takes the popup off the stack and
        // clears the row this ref points to.
        var raycaster = popup.graphicRaycaster;
        entity.RemoveComponent<PopupComp>();
        if (raycaster is not null)
        {
            raycaster.Enabled = false;
        }

        // The entity outlives its PopupComp while the hide state plays; with no hide state name it
        // is destroyed here.
        if (entity.HasComponent<PopupAnimationComp>() && entity.GetComponent<PopupAnimationComp>() is { hideAnimation: { Length: > 0 } hide } animation)
        {
            popupAnimateAndDestroyRoutines.Add(new Routine(AnimateAndDestroy(entity, animation.animator, hide)));
        }
        else
        {
            entity.Destroy();
        }
    }

    private static void ApplyInput(ref UIStateChangedComp changed, ref PopupComp popup, ref UIStateComp ui)
    {
        if (popup.graphicRaycaster is { } raycaster)
        {
            raycaster.Enabled = ui.state == UIStateComp.ACTIVE_STATE;
        }
    }

    /// <summary>
    /// A popup that is merely covered also plays its hide state, and its reveal again on returning
    /// to the top. Other states and empty names leave the animator as it is.
    /// </summary>
    private static void ApplyAnimation(ref UIStateChangedComp changed, ref PopupAnimationComp animation, ref UIStateComp ui)
    {
        var name = ui.state switch
        {
            UIStateComp.ACTIVE_STATE => animation.revealAnimation,
            UIStateComp.INACTIVE_STATE => animation.hideAnimation,
            _ => null,
        };
        if (!string.IsNullOrEmpty(name) && animation.animator is { IsDestroyed: false } animator)
        {
            animator.Play(name, 0, 0f);
        }
    }
}
