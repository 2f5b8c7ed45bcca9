using EmberWings.Engine;
using Korin.Ecs;

namespace Korin.UI;

/// <summary>
/// A popup on the stack. Only the top popup is active; the stack belongs to the engine host and outlives
/// scenes, whose popups leave it as their entities go. Places stay dense: a popup that leaves from below the
/// top moves every one above it down a place and a sorting order, so two popups never share a place or both
/// count as top.
/// </summary>
public struct PopupComp : IComponent
{
    public const int popupStartingSortingOrder = 10;
    private const int RemovedPopupIdx = -1;

    public Canvas canvas;

    /// <summary>The popup canvas's hit tester: enabled while the popup takes touches.</summary>
    public CanvasHitTester graphicRaycaster;

    public ButtonMono[]? closeButtonMonoList;
    public Entity[]? closeButtonEntityList;

    [NonSerialized]
    private PopupStackEntry? entry;

    /// <summary>The number of popups on the stack.</summary>
    public static int popupCounter => PopupStack.Current.entries.Count;

    /// <summary>The place on the stack, 0 at the bottom; -1 once off the stack.</summary>
    public readonly int popupIdx => entry?.Index ?? RemovedPopupIdx;

    /// <summary>Whether this popup is the top one.</summary>
    public readonly bool IsTop => entry is { } e && e.Index >= 0 && e.Index == e.Stack.entries.Count - 1;

    /// <summary>Start-up hook, once the first scene has loaded: an empty stack and the pool hooks.</summary>
    public static void Init()
    {
        if (EngineHost.CurrentOrNull is { } host)
        {
            PopupStack.Of(host).entries.Clear();
        }

        ComponentPool<PopupComp>.Reset = Reset;
        ComponentPool<PopupComp>.Assign = Assign;
    }

    /// <summary>Pushes the popup: its canvas draws above every popup under it.</summary>
    public static void Assign(ref PopupComp component, PopupComp value)
    {
        component = value;
        var stack = PopupStack.Current;
        var pushed = new PopupStackEntry(stack, value.canvas) { Index = stack.entries.Count };
        stack.entries.Add(pushed);
        component.entry = pushed;
        if (value.canvas is { } canvas)
        {
            canvas.SortingOrder = pushed.Index + popupStartingSortingOrder;
        }
    }

    /// <summary>Takes the popup off the stack when its component or entity goes; a popup already taken off is left alone.</summary>
    public static void Reset(ref PopupComp component)
    {
        Remove(component.entry);
        component = default;
    }

    /// <summary>Takes the popup off the stack at once; its later removal no longer touches the stack.</summary>
    public void RemoveImmediate() => Remove(entry);

    /// <summary>True when a close button was clicked this frame, by its behaviour or its entity.</summary>
    public readonly bool IsCloseButtonClicked()
    {
        if (closeButtonMonoList is { } monos)
        {
            foreach (var mono in monos)
            {
                if (mono is { clicked: true })
                {
                    return true;
                }
            }
        }

        if (closeButtonEntityList is { } entities)
        {
            foreach (var entity in entities)
            {
                if (entity.IsAlive() && entity.HasComponent<ClickedComp>())
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>Presses (or releases) every close button from code; the click names no button.</summary>
    public readonly void SetCloseButtonClicked(bool clicked)
    {
        if (closeButtonMonoList is { } monos)
        {
            foreach (var mono in monos)
            {
                if (mono is not null)
                {
                    mono.clicked = clicked;
                }
            }
        }

        if (closeButtonEntityList is not { } entities)
        {
            return;
        }

        foreach (var entity in entities)
        {
            if (!entity.IsAlive())
            {
                continue;
            }

            if (clicked)
            {
                // A default handle would equal a live entity in slot 0; the null handle names nothing.
                entity.AddComponent(new ClickedComp { buttonEntity = Entity.Null });
            }
            else if (entity.HasComponent<ClickedComp>())
            {
                entity.RemoveComponent<ClickedComp>();
            }
        }
    }

    private static void Remove(PopupStackEntry? leaving)
    {
        if (leaving is null || leaving.Index == RemovedPopupIdx)
        {
            return;
        }

        var stack = leaving.Stack.entries;
        var at = leaving.Index;
        if ((uint)at >= (uint)stack.Count || stack[at] != leaving)
        {
            at = stack.IndexOf(leaving);
        }

        if (at >= 0)
        {
            stack.RemoveAt(at);
        }
        else
        {
            at = stack.Count;
        }

        leaving.Index = RemovedPopupIdx;
        for (var i = at; i < stack.Count; i++)
        {
            var above = stack[i];
            above.Index = i;
            if (above.Canvas is { } canvas)
            {
                canvas.SortingOrder = i + popupStartingSortingOrder;
            }
        }
    }
}
