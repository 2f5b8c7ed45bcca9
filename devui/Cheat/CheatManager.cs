using System.Reflection;
using EmberWings.Engine;

namespace Korin.Cheat;

/// <summary>
/// The development run's list of cheat members: the scene controllers register themselves, their level state and
/// every system they make. A player's run registers nothing, so its keys never reach a cheat. An entry ends with
/// the scene it was registered in, so the list never keeps an earlier scene's objects alive.
/// </summary>
public static class CheatManager
{
    private const BindingFlags Members = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>The registered objects of the engine host of this thread, in registration order.</summary>
    public static List<CheatObject> scannedObjects => Registry.Current.objects;

    /// <summary>Empties the list; called once before the first scene.</summary>
    public static void Init() => Registry.Current.objects.Clear();

    /// <summary>
    /// Registers <paramref name="o"/> with its marked fields (every instance field when <paramref name="scanAll"/>),
    /// its marked methods and its marked bool triggers. An object with none of them is not listed; the same object
    /// registered twice is listed twice.
    /// </summary>
    public static void Add(object o, bool scanAll)
    {
        ArgumentNullException.ThrowIfNull(o);
        if (!Application.IsDevelopment)
        {
            return;
        }

        // Members declared by base classes count too: a shared controller base holds the cheats of both kinds.
        var allFields = new List<FieldInfo>();
        var methods = new List<Method>();
        for (var type = o.GetType(); type is not null && type != typeof(object); type = type.BaseType)
        {
            allFields.AddRange(type.GetFields(Members | BindingFlags.DeclaredOnly));

            // Static cheats act on the run's shared data rather than on the object; they are listed with it all the same.
            foreach (var method in type.GetMethods(Members | BindingFlags.Static | BindingFlags.DeclaredOnly))
            {
                if (method.GetCustomAttribute<CheatAttribute>() is { } mark)
                {
                    var parameters = method.GetParameters();
                    methods.Add(new Method(method, mark.shortCut, parameters, Array.ConvertAll(parameters, DefaultOf)));
                }
            }
        }

        var fields = scanAll ? [.. allFields] : allFields.FindAll(static f => f.IsDefined(typeof(CheatAttribute), inherit: false)).ToArray();
        var triggers = new List<Trigger>();
        foreach (var field in allFields)
        {
            if (field.FieldType == typeof(bool) && field.GetCustomAttribute<CheatTriggerAttribute>() is { } mark)
            {
                triggers.Add(new Trigger(field, mark.shortCut));
            }
        }

        if (fields.Length == 0 && methods.Count == 0 && triggers.Count == 0)
        {
            return;
        }

        var registry = Registry.Current;
        // Objects that are not behaviours (a level state, a system) belong to the scene being built or running.
        var scene = o is Behaviour behaviour ? (behaviour.SceneObject.KeepAcrossSceneLoads ? null : behaviour.SceneObject.Scene) : Scenes.Active;
        registry.objects.Add(new CheatObject(o, fields, [.. methods], [.. triggers]) { Scene = scene });
    }

    /// <summary>
    /// Acts on the shortcut keys of this frame: a trigger whose keys are held, one of them pressed this frame, is
    /// set; a method's keys call it. Also acts on triggers a developer tool asked for. Nothing in a player's run.
    /// </summary>
    public static void PollShortcuts()
    {
        if (!Application.IsDevelopment)
        {
            return;
        }

        var objects = Registry.Current.objects;
        for (var i = 0; i < objects.Count; i++)
        {
            var entry = objects[i];
            foreach (var trigger in entry.triggers)
            {
                if (trigger.sendTrigger || Pressed(trigger.shortCut))
                {
                    trigger.sendTrigger = false;
                    trigger.fieldInfo.SetValue(entry.trackedObject, true);
                    Log.Info($"[Cheat] {entry.trackedObject.GetType().Name}.{trigger.fieldInfo.Name} triggered");
                }
            }

            foreach (var method in entry.trackedMethods)
            {
                if (Pressed(method.shortCut))
                {
                    Log.Info($"[Cheat] {entry.trackedObject.GetType().Name}.{method.methodInfo.Name} called");
                    method.methodInfo.Invoke(method.methodInfo.IsStatic ? null : entry.trackedObject, method.parameterValues);
                }
            }
        }
    }

    private static bool Pressed(Key[] keys)
    {
        if (keys.Length == 0)
        {
            return false;
        }

        var down = false;
        foreach (var key in keys)
        {
            if (!EmberWings.Engine.Input.GetKey(key) && !EmberWings.Engine.Input.GetKeyDown(key))
            {
                return false;
            }

            down |= EmberWings.Engine.Input.GetKeyDown(key);
        }

        return down;
    }

    private static object? DefaultOf(ParameterInfo parameter) =>
        parameter.HasDefaultValue ? parameter.DefaultValue
        : parameter.ParameterType.IsValueType ? Activator.CreateInstance(parameter.ParameterType)
        : null;

    private sealed class Registry
    {
        public readonly List<CheatObject> objects = [];

        private Registry() => Scenes.SceneUnloaded += Forget;

        public static Registry Current => HostFeature.Get(EngineHost.Current, static _ => new Registry());

        private void Forget(Scene scene) => objects.RemoveAll(entry => entry.Scene == scene || entry.Scene is { IsLoaded: false });
    }
}
