using EmberWings.Engine;

namespace Korin.Services;

/// <summary>Depth-first walks below an object, in child order, the object itself first.</summary>
internal static class Hierarchy
{
    /// <summary>Every behaviour of type T on <paramref name="root"/> and below it, switched off or not.</summary>
    public static void CollectAll<T>(Transform root, List<T> into)
        where T : class
    {
        var own = root.SceneObject.Behaviours;
        for (var i = 0; i < own.Count; i++)
        {
            if (own[i] is T found && !own[i].IsDestroyed)
            {
                into.Add(found);
            }
        }

        for (var i = 0; i < root.ChildCount; i++)
        {
            CollectAll(root.GetChild(i), into);
        }
    }

    /// <summary>The first enabled behaviour of type T on an active object at or below <paramref name="root"/>.</summary>
    public static T? FindActive<T>(Transform root)
        where T : class
    {
        var obj = root.SceneObject;
        if (!obj.ActiveInHierarchy || obj.IsDestroyed)
        {
            return null;
        }

        var own = obj.Behaviours;
        for (var i = 0; i < own.Count; i++)
        {
            if (own[i] is T found && own[i].Enabled && !own[i].IsDestroyed)
            {
                return found;
            }
        }

        for (var i = 0; i < root.ChildCount; i++)
        {
            if (FindActive<T>(root.GetChild(i)) is { } below)
            {
                return below;
            }
        }

        return null;
    }

    /// <summary>The switched-on handlers at or below <paramref name="root"/> that implement H, in walk order.</summary>
    public static void CollectSwitchedOnHandlers<H>(Transform root, List<H> into)
        where H : class
    {
        var obj = root.SceneObject;
        if (!obj.ActiveInHierarchy || obj.IsDestroyed)
        {
            // A switched-off object switches off everything below it too.
            return;
        }

        var own = obj.Behaviours;
        for (var i = 0; i < own.Count; i++)
        {
            if (own[i] is Handler { Enabled: true, IsDestroyed: false } handler && handler is H typed)
            {
                into.Add(typed);
            }
        }

        for (var i = 0; i < root.ChildCount; i++)
        {
            CollectSwitchedOnHandlers(root.GetChild(i), into);
        }
    }

    /// <summary>Every button at or below <paramref name="root"/>, in hierarchy order.</summary>
    public static List<Button> Buttons(Transform root)
    {
        var buttons = new List<Button>();
        CollectAll(root, buttons);
        return buttons;
    }
}
