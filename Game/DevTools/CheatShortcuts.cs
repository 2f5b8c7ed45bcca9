using System.Reflection;
using EmberWings.Engine;

namespace Game.DevTools;

/// <summary>
/// The shortcut keys of the cheat triggers. Only a development run registers anything: in a player's build
/// the keys that complete or fail a level must do nothing.
/// </summary>
public sealed class CheatShortcuts
{
    private readonly List<(object Target, FieldInfo Field, Key Key)> triggers = [];

    public static CheatShortcuts Current => HostFeature.Get(EngineHost.Current, static _ => new CheatShortcuts());

    public int Count => triggers.Count;

    /// <summary>Registers the marked bool fields of <paramref name="target"/>; nothing outside a development run.</summary>
    public void Add(object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (!Application.IsDevelopment)
        {
            return;
        }

        foreach (var field in target.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            if (field.FieldType == typeof(bool) && field.GetCustomAttribute<CheatTriggerAttribute>() is { } mark)
            {
                triggers.Add((target, field, mark.Shortcut));
            }
        }
    }

    /// <summary>Forgets every trigger: the objects they belong to end with their scene.</summary>
    public void Clear() => triggers.Clear();

    /// <summary>Sets the trigger of every shortcut pressed this frame.</summary>
    public void Poll()
    {
        for (var i = 0; i < triggers.Count; i++)
        {
            var (target, field, key) = triggers[i];
            if (Input.GetKeyDown(key))
            {
                field.SetValue(target, true);
                Log.Info($"[Cheat] {target.GetType().Name}.{field.Name} triggered");
            }
        }
    }
}
