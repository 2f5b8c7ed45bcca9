using System.Numerics;

namespace EmberWings.Engine.Raylib;

/// <summary>Light and fog for one frame, in engine axes; colours are linear 0..1.</summary>
public readonly record struct SceneLighting(
    Vector3 LightDirection,
    Vector3 LightColor,
    Vector3 AmbientColor,
    Vector3 FogColor,
    float FogStart,
    float FogEnd);
