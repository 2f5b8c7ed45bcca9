/*
 * Checks that TerrainGenerator gives the same heights for the same seed, stays within the height
 * scale, levels the ground around the spawn point and refuses unusable settings. Small supplies
 * settings in which just the seed varies, and the refusal test changes one value at a time on top
 * of it. Heights come either from the grid that Generate returns or from HeightAt at a free point,
 * and the collider test ties the two together by casting rays at the grid points.
 */
using System.Numerics;
using EmberWings.Engine;

namespace Engine.Tests.Terrain;

public sealed class TerrainGeneratorTests
{
    /// <summary>
    /// 33 samples over 400 units make 32 cells of 12.5 each.
    /// </summary>
    private static TerrainSettings Small(int seed) => new()
    {
        Seed = seed,
        Size = 400f,
        Resolution = 33,
        HeightScale = 80f,
        FeatureSize = 120f,
        SpawnPoint = new Vector2(50f, -40f),
        FlatRadius = 40f,
        FlatBlend = 30f,
    };

    [Fact]
    public void SameSeedGivesTheSameHeightsAndAnotherSeedDifferent()
    {
        var a = new TerrainGenerator(Small(7)).Generate();
        var b = new TerrainGenerator(Small(7)).Generate();
        var c = new TerrainGenerator(Small(8)).Generate();

        var differing = 0;
        for (var iz = 0; iz < a.SamplesPerSide; iz++)
        {
            for (var ix = 0; ix < a.SamplesPerSide; ix++)
            {
                Assert.Equal(a[ix, iz], b[ix, iz]);
                if (MathF.Abs(a[ix, iz] - c[ix, iz]) > 0.01f)
                {
                    differing++;
                }
            }
        }

        // More than half of the 33 × 33 = 1089 points, so at least 545, must differ. Some may
        // coincide by chance without failing the test.
        Assert.True(differing > a.SamplesPerSide * a.SamplesPerSide / 2, $"only {differing} points differ");
    }

    [Fact]
    public void HeightsStayWithinTheScaleAndActuallyVary()
    {
        var field = new TerrainGenerator(Small(3)).Generate();

        Assert.InRange(field.MinHeight, 0f, 80f);
        Assert.InRange(field.MaxHeight, 0f, 80f);
        // A flat field would pass both range checks, so a real height difference is asked for as
        // well.
        Assert.True(field.MaxHeight - field.MinHeight > 5f, "a terrain with no hills");
    }

    [Fact]
    public void GroundAroundTheSpawnPointIsLevel()
    {
        var generator = new TerrainGenerator(Small(11));
        var spawn = generator.HeightAt(50f, -40f);

        for (var angle = 0f; angle < 360f; angle += 30f)
        {
            var rad = angle * Rotations.Deg2Rad;
            // Rings at 0, 10, 20, 30 and 40 units: the outermost lies right on FlatRadius, which
            // still has to be level.
            for (var r = 0f; r <= 40f; r += 10f)
            {
                Assert.Equal(spawn, generator.HeightAt(50f + (r * MathF.Cos(rad)), -40f + (r * MathF.Sin(rad))), 3);
            }
        }
    }

    [Fact]
    public void GeneratedFieldCoversTheAreaCentredByDefault()
    {
        var field = new TerrainGenerator(Small(1)).Generate();

        Assert.Equal(33, field.SamplesPerSide);
        // Half of the size of 400 on either side of zero puts the low corner at -200.
        Assert.Equal(new Vector3(-200f, 0f, -200f), field.Origin);
        Assert.Equal(400f, field.Size);
    }

    [Fact]
    public void BadSettingsAreRefused()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new TerrainGenerator(Small(1) with { Size = 0f }));
        Assert.Throws<ArgumentOutOfRangeException>(() => new TerrainGenerator(Small(1) with { Resolution = 1 }));
        // NaN makes ordinary comparisons false, so a check such as "value <= 0" alone would let it
        // through.
        Assert.Throws<ArgumentOutOfRangeException>(() => new TerrainGenerator(Small(1) with { HeightScale = float.NaN }));
        Assert.Throws<ArgumentOutOfRangeException>(() => new TerrainGenerator(Small(1) with { FlatRadius = -1f }));
    }
    [Fact]
    public void TheTerrainColliderIsWhereTheHeightFunctionSays()
    {
        // Grid points carry the function's own heights; a ray dropped onto the collider there finds them.
        var generator = new TerrainGenerator(Small(11));
        var field = generator.Generate();
        var world = new PhysicsWorld();
        world.Add(new TerrainCollider(field));

        // Takes grid points 1, 6, 11 and so on up to 31 on each axis, 49 rays in all, and leaves
        // out the border so that no ray falls on the collider's edge.
        for (var iz = 1; iz < field.SamplesPerSide - 1; iz += 5)
        {
            for (var ix = 1; ix < field.SamplesPerSide - 1; ix += 5)
            {
                var x = field.Origin.X + (ix * field.CellSize);
                var z = field.Origin.Z + (iz * field.CellSize);
                // Starts at 1000, far above the height scale of 80, so the ray meets the ground
                // from above.
                Assert.True(world.Raycast(new Vector3(x, 1000f, z), -Vector3.UnitY, out var hit));
                Assert.Equal(generator.HeightAt(x, z), hit.Point.Y, 1);
            }
        }
    }
}
