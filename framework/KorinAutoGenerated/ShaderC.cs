using EmberWings.Engine;

/// <summary>Material property ids of the shader properties game code sets, named property_kind.</summary>
public static class ShaderC
{
    public static readonly int DissolveAmount_Range = Material.PropertyToId("_DissolveAmount");
}
