using System.Numerics;

namespace EmberWings.Engine;

/// <summary>
/// Builds the drawn terrain from the same <see cref="HeightField"/> the terrain collider uses: one vertex at every
/// grid point's height, flat-shaded faces coloured by height and slope.
/// </summary>
public static class TerrainMesh
{
    /// <summary>The colour of one face from its centre, its normal and its height as a fraction of the field's range.</summary>
    public delegate Color FaceColor(Vector3 centre, Vector3 normal, float heightFraction);

    public static Mesh Build(HeightField field, TerrainPalette? palette = null)
    {
        palette ??= TerrainPalette.Default;
        return Build(field, (_, normal, heightFraction) => palette.ColorFor(heightFraction, normal.Y));
    }

    /// <summary>The terrain with every face coloured by <paramref name="colorOf"/>, for landscapes a height band alone cannot paint.</summary>
    public static Mesh Build(HeightField field, FaceColor colorOf)
    {
        ArgumentNullException.ThrowIfNull(field);
        ArgumentNullException.ThrowIfNull(colorOf);
        var n = field.SamplesPerSide;
        var range = field.MaxHeight - field.MinHeight;
        var cells = (n - 1) * (n - 1);
        var positions = new Vector3[cells * 6];
        var normals = new Vector3[cells * 6];
        var colors = new Color[cells * 6];
        var indices = new int[cells * 6];
        var v = 0;
        for (var iz = 0; iz < n - 1; iz++)
        {
            for (var ix = 0; ix < n - 1; ix++)
            {
                var p00 = GridPoint(field, ix, iz);
                var p01 = GridPoint(field, ix, iz + 1);
                var p11 = GridPoint(field, ix + 1, iz + 1);
                var p10 = GridPoint(field, ix + 1, iz);

                // Clockwise from above, split along the (ix, iz)-(ix + 1, iz + 1) diagonal.
                AddFace(p00, p01, p11);
                AddFace(p00, p11, p10);
            }
        }

        return new Mesh($"Terrain {n}x{n}", positions, normals, indices, colors);

        void AddFace(Vector3 a, Vector3 b, Vector3 c)
        {
            // Grid cells have a positive footprint, so the cross product is never zero.
            var normal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
            // A perfectly flat field has no range to divide; it reads as grass, halfway up.
            var centre = (a + b + c) / 3f;
            var centreHeight = range > 0f ? (centre.Y - field.Origin.Y - field.MinHeight) / range : 0.5f;
            var color = colorOf(centre, normal, centreHeight);
            foreach (var p in (ReadOnlySpan<Vector3>)[a, b, c])
            {
                positions[v] = p;
                normals[v] = normal;
                colors[v] = color;
                indices[v] = v;
                v++;
            }
        }
    }

    private static Vector3 GridPoint(HeightField field, int ix, int iz) =>
        new(field.Origin.X + (ix * field.CellSize), field.Origin.Y + field[ix, iz], field.Origin.Z + (iz * field.CellSize));
}
