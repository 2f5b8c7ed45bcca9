using System.Numerics;

namespace EmberWings.Engine;

/// <summary>A value at a time in seconds. Every property is stored as four floats: xyz, a quaternion, or x alone.</summary>
public readonly record struct Keyframe(float Time, Vector4 Value);
