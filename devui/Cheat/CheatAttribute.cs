using EmberWings.Engine;

namespace Korin.Cheat;

/// <summary>Marks a field a developer may change or a method a developer may call; the keys, when given, call the method.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Method, Inherited = false)]
public sealed class CheatAttribute(params Key[] shortCut) : Attribute
{
    public Key[] shortCut { get; } = shortCut;
}
