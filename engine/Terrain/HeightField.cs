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
            // Widening is enough while painting; a lowered peak keeps the old bound, which only makes the
            // range a little generous for culling and casts.
            MinHeight = MathF.Min(MinHeight, value);
            MaxHeight = MathF.Max(MaxHeight, value);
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

    /// <summary>
    /// World height at (x, z) on the terrain's triangles, clamped to the grid's edge outside it. Each cell is
    /// split along its (ix, iz)-(ix + 1, iz + 1) diagonal, exactly as the terrain mesh is, so the ground the
    /// plane hits is the ground the player sees.
    /// </summary>
    public float GetHeight(float worldX, float worldZ)
    {
        var (ix, iz, fx, fz) = Locate(worldX, worldZ);
        var h00 = heights[(iz * SamplesPerSide) + ix];
        var h11 = heights[((iz + 1) * SamplesPerSide) + ix + 1];
        if (fx >= fz)
        {
            var h10 = heights[(iz * SamplesPerSide) + ix + 1];
            return Origin.Y + h00 + ((h10 - h00) * fx) + ((h11 - h10) * fz);
        }

        var h01 = heights[((iz + 1) * SamplesPerSide) + ix];
        return Origin.Y + h00 + ((h01 - h00) * fz) + ((h11 - h01) * fx);
    }

    /// <summary>Unit surface normal of the terrain triangle under (x, z).</summary>
    public Vector3 GetNormal(float worldX, float worldZ)
    {
        var (ix, iz, fx, fz) = Locate(worldX, worldZ);
        var h00 = heights[(iz * SamplesPerSide) + ix];
        var h11 = heights[((iz + 1) * SamplesPerSide) + ix + 1];
        float dHdx, dHdz;
        if (fx >= fz)
        {
            var h10 = heights[(iz * SamplesPerSide) + ix + 1];
            dHdx = (h10 - h00) / CellSize;
            dHdz = (h11 - h10) / CellSize;
        }
        else
        {
            var h01 = heights[((iz + 1) * SamplesPerSide) + ix];
            dHdx = (h11 - h01) / CellSize;
            dHdz = (h01 - h00) / CellSize;
        }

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
