using System.Numerics;

namespace EmberWings.Engine;

/// <summary>
/// The engine's one random source for game code, one stream per engine host. Each starts from a fixed seed, so
/// a run is repeatable until the host seeds it (a run option, or a test).
/// </summary>
public static class Rng
{
    public const int DefaultSeed = 0;

    /// <summary>The generator behind the static calls: the one of the engine host of this thread.</summary>
    public static RandomSource Source => Of(EngineHost.Current);

    public static void Seed(int seed) => Source.Seed(seed);

    /// <inheritdoc cref="RandomSource.Value"/>
    public static float Value => Source.Value;

    /// <inheritdoc cref="RandomSource.Range(int, int)"/>
    public static int Range(int min, int maxExclusive) => Source.Range(min, maxExclusive);

    /// <inheritdoc cref="RandomSource.Range(float, float)"/>
    public static float Range(float min, float maxInclusive) => Source.Range(min, maxInclusive);

    /// <inheritdoc cref="RandomSource.Index(int)"/>
    public static int Index(int count) => Source.Index(count);

    /// <inheritdoc cref="RandomSource.InsideUnitSphere"/>
    public static Vector3 InsideUnitSphere => Source.InsideUnitSphere;

    /// <summary>The game's random stream of <paramref name="host"/>.</summary>
    public static RandomSource Of(EngineHost host) => HostFeature.Get(host, static _ => new GameStream()).Source;

    // Its own key type, so other streams of a host (effects, say) never share this one.
    private sealed class GameStream
    {
        public RandomSource Source { get; } = new(DefaultSeed);
    }
}
