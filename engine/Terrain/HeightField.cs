using System.Numerics;

namespace EmberWings.Engine;

/// <summary>
/// A square grid of terrain heights in world units. The terrain mesh and the terrain collider are both
/// built from one of these, so what the player sees is what the plane hits.
/// </summary>
public sealed class HeightField
{
    private readonly float[] heights;

    /// <param name="samplesPerSide">Grid points along each side (at least 2).</param>
    /// <param name="size">World width and depth covered by the grid.</param>
    /// <param name="origin">World position of grid point (0, 0); the grid extends along +X and +Z.</param>
    public HeightField(int samplesPerSide, float size, Vector3 origin)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(samplesPerSide, 2);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(size);
        SamplesPerSide = samplesPerSide;
        Size = size;
        Origin = origin;
        CellSize = size / (samplesPerSide - 1);
        heights = new float[samplesPerSide * samplesPerSide];
    }

    public int SamplesPerSide { get; }

    public float Size { get; }

    public float CellSize { get; }

    /// <summary>World position of grid point (0, 0); heights are added to its Y.</summary>
    public Vector3 Origin { get; }

    public float MinHeight { get; private set; }

    public float MaxHeight { get; private set; }

    /// <summary>Height above <see cref="Origin"/>.Y of grid point (ix, iz).</summary>
    public float this[int ix, int iz]
    {
        get => heights[(iz * SamplesPerSide) + ix];
        set
        {
            heights[(iz * SamplesPerSide) + ix] = value;
            RecomputeRange();
        }
    }

    /// <summary>Fills every grid point from a function of the point's world X and Z.</summary>
    public void Fill(Func<float, float, float> heightAt)
    {
        for (var iz = 0; iz < SamplesPerSide; iz++)
        {
            for (var ix = 0; ix < SamplesPerSide; ix++)
            {
                heights[(iz * SamplesPerSide) + ix] = heightAt(Origin.X + (ix * CellSize), Origin.Z + (iz * CellSize));
            }
        }

        RecomputeRange();
    }

    public bool Contains(float worldX, float worldZ) =>
        worldX >= Origin.X && worldZ >= Origin.Z && worldX <= Origin.X + Size && worldZ <= Origin.Z + Size;

    /// <summary>World height at (x, z), bilinear between grid points, clamped to the grid's edge outside it.</summary>
    public float GetHeight(float worldX, float worldZ)
    {
        var (ix, iz, fx, fz) = Locate(worldX, worldZ);
        var h00 = heights[(iz * SamplesPerSide) + ix];
        var h10 = heights[(iz * SamplesPerSide) + ix + 1];
        var h01 = heights[((iz + 1) * SamplesPerSide) + ix];
        var h11 = heights[((iz + 1) * SamplesPerSide) + ix + 1];
        var h0 = h00 + ((h10 - h00) * fx);
        var h1 = h01 + ((h11 - h01) * fx);
        return Origin.Y + h0 + ((h1 - h0) * fz);
    }

    /// <summary>Unit surface normal at (x, z) from the bilinear surface's slope.</summary>
    public Vector3 GetNormal(float worldX, float worldZ)
    {
        var (ix, iz, fx, fz) = Locate(worldX, worldZ);
        var h00 = heights[(iz * SamplesPerSide) + ix];
        var h10 = heights[(iz * SamplesPerSide) + ix + 1];
        var h01 = heights[((iz + 1) * SamplesPerSide) + ix];
        var h11 = heights[((iz + 1) * SamplesPerSide) + ix + 1];
        var dHdx = ((h10 - h00) * (1f - fz) + (h11 - h01) * fz) / CellSize;
        var dHdz = ((h01 - h00) * (1f - fx) + (h11 - h10) * fx) / CellSize;
        return Vector3.Normalize(new Vector3(-dHdx, 1f, -dHdz));
    }

    private (int Ix, int Iz, float Fx, float Fz) Locate(float worldX, float worldZ)
    {
        var gx = Math.Clamp((worldX - Origin.X) / CellSize, 0f, SamplesPerSide - 1);
        var gz = Math.Clamp((worldZ - Origin.Z) / CellSize, 0f, SamplesPerSide - 1);
        var ix = Math.Min((int)gx, SamplesPerSide - 2);
        var iz = Math.Min((int)gz, SamplesPerSide - 2);
        return (ix, iz, gx - ix, gz - iz);
    }

    private void RecomputeRange()
    {
        var min = float.MaxValue;
        var max = float.MinValue;
        foreach (var h in heights)
        {
            min = MathF.Min(min, h);
            max = MathF.Max(max, h);
        }

        MinHeight = min;
        MaxHeight = max;
    }
}
