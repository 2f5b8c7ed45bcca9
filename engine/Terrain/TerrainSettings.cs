using System.Numerics;

namespace EmberWings.Engine;

/// <summary>The inputs of <see cref="TerrainGenerator"/>: one seed and size give one landscape.</summary>
public sealed record TerrainSettings
{
    public int Seed { get; init; }

    /// <summary>World width and depth of the square terrain.</summary>
    public float Size { get; init; } = 1000f;

    /// <summary>Grid points along each side.</summary>
    public int Resolution { get; init; } = 129;

    /// <summary>Height of the highest possible peak above the terrain's base.</summary>
    public float HeightScale { get; init; } = 120f;

    /// <summary>World position of the terrain's first corner; by default the terrain is centred on the origin.</summary>
    public Vector3? Origin { get; init; }

    /// <summary>Size of the largest hills, in world units.</summary>
    public float FeatureSize { get; init; } = 300f;

    public int Octaves { get; init; } = 4;

    /// <summary>World X and Z of the spawn point, where the ground is levelled.</summary>
    public Vector2 SpawnPoint { get; init; }

    /// <summary>Radius of the level ground around the spawn point; 0 for none.</summary>
    public float FlatRadius { get; init; } = 60f;

    /// <summary>Width of the ring over which the level ground blends into the hills.</summary>
    public float FlatBlend { get; init; } = 60f;

    public Vector3 ResolvedOrigin => Origin ?? new Vector3(-Size * 0.5f, 0f, -Size * 0.5f);
}
