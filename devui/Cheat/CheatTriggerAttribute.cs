using EmberWings.Engine;

namespace Korin.Cheat;

/// <summary>Marks a bool field that a system checks and acts on; the keys, when given, set it. It stays set once triggered.</summary>
[AttributeUsage(AttributeTargets.Field, Inherited = false)]
public sealed class CheatTriggerAttribute(params Key[] shortCut) : Attribute
{
    public Key[] shortCut { get; } = shortCut;
}
