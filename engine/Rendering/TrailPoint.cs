using System.Numerics;

namespace EmberWings.Engine;

/// <summary>One point of a <see cref="Trail"/> and how long ago it was laid.</summary>
public readonly record struct TrailPoint(Vector3 Position, float Age);
