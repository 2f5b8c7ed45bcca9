using EmberWings.Engine;

namespace Game.DevTools;

/// <summary>Marks a bool field that a developer sets with a shortcut key; it stays set once triggered.</summary>
[AttributeUsage(AttributeTargets.Field, Inherited = false)]
public sealed class CheatTriggerAttribute(Key shortcut) : Attribute
{
    public Key Shortcut { get; } = shortcut;
}
