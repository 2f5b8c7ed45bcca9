using System.Numerics;

namespace EmberWings.Engine;

/// <summary>
/// Rolling hills from seeded fractal value noise, levelled around the spawn point so the plane starts over calm
/// ground. The same settings always give the same heights.
/// </summary>
public sealed class TerrainGenerator
{
    private readonly TerrainSettings settings;
    private readonly float spawnHeight;

    public TerrainGenerator(TerrainSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        RequirePositive(settings.Size, nameof(settings.Size));
        RequirePositive(settings.FeatureSize, nameof(settings.FeatureSize));
        ArgumentOutOfRangeException.ThrowIfLessThan(settings.Resolution, 2, nameof(settings.Resolution));
        ArgumentOutOfRangeException.ThrowIfLessThan(settings.Octaves, 1, nameof(settings.Octaves));
        if (!float.IsFinite(settings.HeightScale) || settings.HeightScale < 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(settings), settings.HeightScale, "HeightScale must be finite and not negative.");
        }

        if (!(settings.FlatRadius >= 0f) || !(settings.FlatBlend >= 0f))
        {
            throw new ArgumentOutOfRangeException(nameof(settings), "FlatRadius and FlatBlend must not be negative.");
        }

        this.settings = settings;
        spawnHeight = HillHeight(settings.SpawnPoint.X, settings.SpawnPoint.Y);
    }

    public TerrainSettings Settings => settings;

    /// <summary>Terrain height above the origin's Y at world (x, z), before sampling into a grid.</summary>
    public float HeightAt(float worldX, float worldZ)
    {
        var hills = HillHeight(worldX, worldZ);
        var distance = Vector2.Distance(new Vector2(worldX, worldZ), settings.SpawnPoint);
        float t;
        if (distance <= settings.FlatRadius)
        {
            t = 0f;
        }
        else if (settings.FlatBlend <= 0f)
        {
            t = 1f;
        }
        else
        {
            t = System.Math.Clamp((distance - settings.FlatRadius) / settings.FlatBlend, 0f, 1f);
            t = t * t * (3f - (2f * t));
        }

        return spawnHeight + ((hills - spawnHeight) * t);
    }

    /// <summary>A new height field covering the settings' area, filled with <see cref="HeightAt"/>.</summary>
    public HeightField Generate()
    {
        var field = new HeightField(settings.Resolution, settings.Size, settings.ResolvedOrigin);
        Fill(field);
        return field;
    }

    /// <summary>Fills an existing field at its own grid points.</summary>
    public void Fill(HeightField field)
    {
        ArgumentNullException.ThrowIfNull(field);
        field.Fill(HeightAt);
    }

    private float HillHeight(float x, float z)
    {
        var scale = 1f / settings.FeatureSize;
        var n = ValueNoise.Fractal(settings.Seed, x * scale, z * scale, settings.Octaves);
        // Squaring flattens the valleys and sharpens the peaks, which reads better from the air.
        return n * n * settings.HeightScale;
    }

    private static void RequirePositive(float value, string name)
    {
        if (!(value > 0f) || float.IsInfinity(value))
        {
            throw new ArgumentOutOfRangeException(name, value, "Must be positive and finite.");
        }
    }
}
