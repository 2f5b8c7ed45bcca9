using EmberWings.Engine;

namespace Korin.Core;

[Serializable]
public struct FloatRange
{
    public float minInclusive;
    public float maxInclusive;

    /// <summary>Uniform between both ends, both included, from the engine's random source.</summary>
    public readonly float Random() => Rng.Range(minInclusive, maxInclusive);
}
