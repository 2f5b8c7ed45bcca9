/*
 * Checks that the mesh TerrainMesh.Build makes agrees with its height field: vertices on the grid
 * points, equal heights between them, faces turned upward and one colour per face. Generated
 * supplies a small hilly field for the geometry tests, while the colour tests fill a field by hand
 * with a ramp between two flats. HeightInTriangle works out the mesh height at a point from the
 * triangles alone, so that it can be compared with what the field reports.
 */
using System.Numerics;
using EmberWings.Engine;

namespace Engine.Tests.Terrain;

public sealed class TerrainMeshTests
{
    /// <summary>
    /// The origin is away from zero on all three axes, so a build that leaves it out on any of them
    /// fails.
    /// </summary>
    private static HeightField Generated() =>
        new TerrainGenerator(new TerrainSettings { Seed = 5, Size = 300f, Resolution = 17, HeightScale = 60f, FeatureSize = 80f, Origin = new Vector3(10f, -5f, 20f) }).Generate();

    [Fact]
    public void EveryVertexSitsOnAGridPointAtTheFieldsHeight()
    {
        var field = Generated();
        var mesh = TerrainMesh.Build(field);
        var seen = new bool[field.SamplesPerSide, field.SamplesPerSide];

        foreach (var p in mesh.Positions)
        {
            // Takes off the origin and divides by the cell size to get grid coordinates, which
            // must be whole numbers to three decimals.
            var gx = (p.X - field.Origin.X) / field.CellSize;
            var gz = (p.Z - field.Origin.Z) / field.CellSize;
            var ix = (int)MathF.Round(gx);
            var iz = (int)MathF.Round(gz);
            Assert.Equal(ix, gx, 3);
            Assert.Equal(iz, gz, 3);
            // The indexer gives heights relative to the origin, so Origin.Y is added here;
            // GetHeight already includes it.
            Assert.Equal(field.Origin.Y + field[ix, iz], p.Y, 4);
            Assert.Equal(field.GetHeight(p.X, p.Z), p.Y, 3);
            seen[ix, iz] = true;
        }

        // The loop checks just the vertices that exist. A grid point without a vertex shows up
        // here as an entry left false.
        Assert.All(seen.Cast<bool>(), Assert.True);
    }

    [Fact]
    public void FacesLookUpAndCoverTheGrid()
    {
        var field = Generated();
        var mesh = TerrainMesh.Build(field);

        MeshChecks.AssertWellFormed(mesh);
        // Two triangles per cell: 17 samples a side make 16 × 16 cells and 512 triangles.
        Assert.Equal((field.SamplesPerSide - 1) * (field.SamplesPerSide - 1) * 2, mesh.TriangleCount);
        Assert.All(mesh.Normals.ToArray(), n => Assert.True(n.Y > 0f));
        Assert.Equal(field.Origin.X, mesh.Bounds.Min.X, 3);
        Assert.Equal(field.Origin.Z + field.Size, mesh.Bounds.Max.Z, 3);
    }

    [Fact]
    public void FacesAreColouredByHeightAndSlope()
    {
        // Flat low ground, flat high ground and a cliff between them.
        var field = new HeightField(9, 8f, Vector3.Zero);
        // Samples are 1 apart, so the heights are 0 up to x = 3, 5 at x = 4 and 10 from x = 5: two
        // steep columns of cells between the flats.
        field.Fill((x, _) => x < 3.5f ? 0f : x > 4.5f ? 10f : (x - 3.5f) * 10f);
        var palette = TerrainPalette.Default;

        var colors = TerrainMesh.Build(field, palette).Colors.ToArray().Distinct().ToArray();

        Assert.Contains(palette.Sand, colors);
        Assert.Contains(palette.Snow, colors);
        Assert.Contains(palette.Rock, colors);
    }
    [Fact]
    public void HeightBetweenGridPointsIsTheHeightOfTheMeshTriangleBelow()
    {
        // The collider samples the field, the player sees the mesh: between grid points they must agree too.
        var field = Generated();
        var mesh = TerrainMesh.Build(field);
        var positions = mesh.Positions.ToArray();
        var indices = mesh.Indices.ToArray();
        var random = new RandomSource(3);

        for (var sample = 0; sample < 200; sample++)
        {
            var x = field.Origin.X + (random.Value * field.Size);
            var z = field.Origin.Z + (random.Value * field.Size);
            float? meshHeight = null;
            // Three indices make a triangle, and the search stops at the first one that holds the
            // point. On a shared edge either neighbour will do, since both have the same height
            // there.
            for (var t = 0; t < indices.Length && meshHeight is null; t += 3)
            {
                meshHeight = HeightInTriangle(positions[indices[t]], positions[indices[t + 1]], positions[indices[t + 2]], x, z);
            }

            Assert.NotNull(meshHeight);
            Assert.Equal(meshHeight.Value, field.GetHeight(x, z), 2);
        }
    }

    /// <summary>
    /// Interpolates the height at (x, z) from the three corners with barycentric weights taken in
    /// the xz plane. Returns null when the point lies outside the triangle.
    /// </summary>
    private static float? HeightInTriangle(Vector3 a, Vector3 b, Vector3 c, float x, float z)
    {
        var det = ((b.Z - c.Z) * (a.X - c.X)) + ((c.X - b.X) * (a.Z - c.Z));
        // Seen from above such a triangle has next to no area, and dividing by det would give
        // useless weights.
        if (MathF.Abs(det) < 1e-6f)
        {
            return null;
        }

        var wa = (((b.Z - c.Z) * (x - c.X)) + ((c.X - b.X) * (z - c.Z))) / det;
        var wb = (((c.Z - a.Z) * (x - c.X)) + ((a.X - c.X) * (z - c.Z))) / det;
        // The weights sum to 1, so the third follows from the other two.
        var wc = 1f - wa - wb;
        // Just below zero, so that rounding does not push a point on a shared edge out of both
        // neighbours.
        const float eps = -1e-4f;
        return wa >= eps && wb >= eps && wc >= eps ? (wa * a.Y) + (wb * b.Y) + (wc * c.Y) : null;
    }

    [Fact]
    public void APainterColoursEachFaceFromItsOwnCentreAndNormal()
    {
        // Low ground west, a ramp, high ground east: paint by the side of x = 4 and by slope.
        var field = new HeightField(9, 8f, Vector3.Zero);
        field.Fill((x, _) => x < 3.5f ? 0f : x > 4.5f ? 10f : (x - 3.5f) * 10f);

        // Ramp faces rise 5 per unit, which gives a normal.Y of about 0.2, well under the 0.5
        // limit; flat faces have 1. The height goes into the red channel, expected as 0 in the
        // west and 1 in the east.
        var mesh = TerrainMesh.Build(field, (centre, normal, height) =>
            normal.Y < 0.5f ? Color.Red : centre.X < 4f ? new Color(height, 0f, 1f) : new Color(height, 1f, 0f));

        var positions = mesh.Positions;
        var colors = mesh.Colors;
        // Each run of three vertices is one face with vertices of its own, which is what lets
        // neighbouring faces differ in colour.
        for (var v = 0; v < positions.Length; v += 3)
        {
            var centre = (positions[v] + positions[v + 1] + positions[v + 2]) / 3f;
            // Decides steepness without the normal: the corners of a ramp face differ by 5 in
            // height, those of a flat face by 0.
            var steep = MathF.Max(positions[v].Y, MathF.Max(positions[v + 1].Y, positions[v + 2].Y)) - MathF.Min(positions[v].Y, MathF.Min(positions[v + 1].Y, positions[v + 2].Y)) > 1f;
            var expected = steep ? Color.Red : centre.X < 4f ? new Color(0f, 0f, 1f) : new Color(1f, 1f, 0f);
            Assert.Equal(expected, colors[v]);
            Assert.Equal(colors[v], colors[v + 2]);
        }
    }
}
