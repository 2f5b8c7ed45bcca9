using System.Reflection;
using EmberWings.Engine;

namespace Korin.Core;

/// <summary>
/// A scene behaviour with one instance per type, found or made on first use as the type's
/// <see cref="SceneSingletonAttribute"/> prescribes. A second copy removes its own object when it is created.
/// </summary>
public abstract class SceneSingleton<T> : Behaviour
    where T : SceneSingleton<T>
{
    /// <summary>The instance, made on first use; null when every way of making one failed (logged).</summary>
    public static T? Instance
    {
        get
        {
            if (!InstanceExists)
            {
                TouchInstance();
            }

            return InstanceExists ? SlotOfHost()!.Instance : null;
        }
    }

    /// <summary>Each engine host has its own instance; one whose object was destroyed counts as none.</summary>
    public static bool InstanceExists =>
        SlotOfHost()?.Instance is { IsDestroyed: false } current
        && current.SceneObject.Scene is not null;

    public static void TouchInstance()
    {
        if (InstanceExists)
        {
            return;
        }

        var attribute = typeof(T).GetCustomAttribute<SceneSingletonAttribute>();
        if (attribute is null)
        {
            Log.Error($"[SceneSingleton] {typeof(T).Name} has no {nameof(SceneSingletonAttribute)}, so no instance can be made");
            return;
        }

        var modes = attribute.singletonTypePriority;
        for (var i = 0; i < modes.Length; i++)
        {
            if (TryGenerateInstance(modes[i], attribute.destroyOnLoad, attribute.resourcesLoadPath, warn: i == modes.Length - 1))
            {
                return;
            }
        }
    }

    public static bool TryGenerateInstance(SceneSingletonAttribute.Type type, bool destroyOnLoad, string resourcesLoadPath, bool warn)
    {
        T? made;
        switch (type)
        {
            case SceneSingletonAttribute.Type.CreateOnNewSceneObject:
                made = (T)new SceneObject(typeof(T).Name + " Singleton").AddBehaviour(typeof(T));
                break;
            case SceneSingletonAttribute.Type.LoadedFromResources:
                made = CopyTemplate(resourcesLoadPath, warn);
                break;
            case SceneSingletonAttribute.Type.ExistsInScene:
                made = Scenes.FindBehaviour<T>();
                if (made is null && warn)
                {
                    Log.Error("Cannot find an object with a " + typeof(T).Name + " .  Please add one to the scene.");
                }

                break;
            default:
                if (warn)
                {
                    Log.Error($"[SceneSingleton] {typeof(T).Name}: unknown creation mode {type}");
                }

                return false;
        }

        if (made is null)
        {
            return false;
        }

        Slot.Of(EngineHost.Current).Instance = made;
        if (!destroyOnLoad)
        {
            made.SceneObject.KeepAcrossSceneLoads = true;
        }

        return true;
    }

    /// <summary>Called once, when the behaviour that becomes the instance is created.</summary>
    protected virtual void OnAwake()
    {
    }

    protected sealed override void OnCreate()
    {
        if (InstanceExists && SlotOfHost()!.Instance!.SceneObject != SceneObject)
        {
            SceneObject.Destroy();
            return;
        }

        if (typeof(T).GetCustomAttribute<SceneSingletonAttribute>() is { destroyOnLoad: false })
        {
            SceneObject.KeepAcrossSceneLoads = true;
        }

        Slot.Of(SceneObject.Scene?.Host ?? EngineHost.Current).Instance = (T)this;
        OnAwake();
    }

    private static Slot? SlotOfHost() => EngineHost.CurrentOrNull is { } host ? Slot.Of(host) : null;

    private static T? CopyTemplate(string path, bool warn)
    {
        if (string.IsNullOrEmpty(path))
        {
            if (warn)
            {
                Log.Error($"[SceneSingleton] {typeof(T).Name} names no template to load");
            }

            return null;
        }

        // Asked first so that a mode tried before the last one stays quiet.
        var template = Assets.Contains(path) ? Assets.Load<Template>(path) : null;
        if (template?.Root.GetBehaviour<T>() is null)
        {
            if (warn)
            {
                Log.Error($"[SceneSingleton] No template \"{path}\" with a {typeof(T).Name} to load");
            }

            return null;
        }

        return template.Instantiate().GetBehaviour<T>();
    }

    // A type of its own per T, so every singleton type has its own place in each host.
    private sealed class Slot
    {
        public T? Instance { get; set; }

        public static Slot Of(EngineHost host) => HostFeature.Get(host, static _ => new Slot());
    }
}
