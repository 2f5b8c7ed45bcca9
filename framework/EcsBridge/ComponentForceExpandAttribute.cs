namespace Korin.EcsBridge;

/// <summary>Asks editor tooling to show a component field unfolded; no effect at run time.</summary>
[AttributeUsage(AttributeTargets.Field, Inherited = true)]
public sealed class ComponentForceExpandAttribute : Attribute
{
}
