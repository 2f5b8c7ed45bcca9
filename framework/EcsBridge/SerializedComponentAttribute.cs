namespace Korin.EcsBridge;

/// <summary>Marks a component type as authored; informational only.</summary>
[AttributeUsage(AttributeTargets.Struct, Inherited = false)]
public sealed class SerializedComponentAttribute : Attribute
{
}
