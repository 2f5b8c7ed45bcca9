/*
 * Loads mission scenes and measures the ground they build, through the terrain collider's height
 * field and the bounds and colours of the meshes. Most tests take a level name from the catalog,
 * look the level up again and load its scene, then sample heights at chosen points. The checks
 * compare those heights with targets, water, far ground, plane and camera, so a change to the land
 * generation can break any of them. Messages carry the level name to show which land failed.
 */
using System.Numerics;
using EmberWings.Engine;
using Game.Missions.Common;
using Game.Missions.Levels;
using Game.Scenery;
using Game.Tests.Support;

namespace Game.Tests.Scenery;

/// <summary>The ground of every mission as its scene builds it: where the targets stand, where the water lies, how it is painted.</summary>
public sealed class LandscapeTests : IDisposable
{
    private readonly GameHost game = new();

    public void Dispose() => game.Dispose();

    public static TheoryData<string> AllLevels()
    {
        // Built from the catalog, so a new level is tested without a change here. Names must stay
        // unique, since the tests find the level again with Single.
        var data = new TheoryData<string>();
        foreach (var level in LevelCatalog.All)
        {
            data.Add(level.Name);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(AllLevels))]
    public void TargetsStandOnLevelDryPadsAndTheWaterStaysInTheValleys(string name)
    {
        var level = LevelCatalog.All.Single(l => l.Name == name);
        game.Host.LoadScene(level.ScenePath);
        var field = Scenes.FindBehaviour<TerrainColliderBehaviour>()!.Field!;
        // Null on dry land, while two objects of that name would throw. The next line demands
        // water for River and Coast and none for other land.
        var water = Scenes.Active.RootObjects.SingleOrDefault(o => o.Name == "Water");
        Assert.Equal(level.Land is Land.River or Land.Coast, water is not null);
        // The top of the water mesh serves as the water level, and stays null without water, which
        // switches off the water checks below.
        var waterLevel = water?.GetBehaviour<MeshRenderer>()!.Mesh!.Bounds.Max.Y;

        // Planes and zeppelins are left out because they fly and need no pad.
        foreach (var target in level.Targets.Where(t => t.Type is not (TargetType.Plane or TargetType.Zeppelin)))
        {
            var centre = field.GetHeight(target.X, target.Z);
            for (var a = 0; a < 8; a++)
            {
                // Eight points 45 degrees apart on a circle of radius 6; a = 1 gives about (4.24,
                // 4.24). The vector's Y is used as Z on the ground.
                var offset = new Vector2(MathF.Cos(a * MathF.PI / 4f), MathF.Sin(a * MathF.PI / 4f)) * 6f;
                Assert.InRange(field.GetHeight(target.X + offset.X, target.Z + offset.Y), centre - 0.5f, centre + 0.5f);
            }

            // The pad must clear the water by more than 1, not just stay above it.
            Assert.True(waterLevel is null || centre > waterLevel + 1f, $"{name}: a {target.Type} under water");
        }

        if (waterLevel is { } surface)
        {
            // Water in the low ground only: most of the map, and the ground under the opening view, stays dry.
            var wet = 0;
            var samples = 0;
            // Steps of 20 from -400 to 400, both ends included, give 41 by 41 or 1,681 samples.
            // The limits of 0.02 and 0.4 therefore accept 34 to 672 wet ones: some water must
            // show, but not most of the map.
            for (var x = -400f; x <= 400f; x += 20f)
            {
                for (var z = -400f; z <= 400f; z += 20f)
                {
                    samples++;
                    wet += field.GetHeight(x, z) < surface ? 1 : 0;
                }
            }

            Assert.InRange(wet / (float)samples, 0.02f, 0.4f);
            Assert.True(field.GetHeight(0f, 70f) > surface, $"{name}: the target area is flooded");
        }
    }

    // Past the shaped map the ground goes on, flat, to beyond the fog: land round dry country and river valleys,
    // the sea round a coast; the map's edge comes down to it, so there is no cliff and no void at the horizon.
    [Theory]
    [MemberData(nameof(AllLevels))]
    public void TheGroundGoesOnToTheHorizonWithoutAnEdge(string name)
    {
        var level = LevelCatalog.All.Single(l => l.Name == name);
        game.Host.LoadScene(level.ScenePath);
        var field = Scenes.FindBehaviour<TerrainColliderBehaviour>()!.Field!;
        var far = Scenes.Active.RootObjects.Single(o => o.Name == (level.Land == Land.Coast ? "Water" : "Far Ground")).GetBehaviour<MeshRenderer>()!.Mesh!.Bounds;
        var farHeight = far.Max.Y;

        Assert.True(far.Min.X <= -Landscape.FarGroundExtent && far.Max.X >= Landscape.FarGroundExtent, $"{name}: the far ground ends at {far.Max.X}");
        Assert.True(far.Max.Y - far.Min.Y < 0.01f, $"{name}: the far ground is not flat");
        var half = Landscape.TerrainSize * 0.5f;
        // Each t gives one point on all four edges. Steps start at -half, so the corner where both
        // coordinates are +half is reached only if the terrain size is a multiple of 75.
        for (var t = -half; t <= half; t += 75f)
        {
            foreach (var (x, z) in new[] { (t, -half), (t, half), (-half, t), (half, t) })
            {
                var edge = field.GetHeight(x, z);
                // On a coast the far surface is the sea, so the edge must lie under it. Elsewhere
                // it must meet the far ground within 0.05, or a step would show.
                if (level.Land == Land.Coast)
                {
                    Assert.True(edge < farHeight, $"{name}: the land meets the open sea above the water at ({x}, {z})");
                }
                else
                {
                    Assert.InRange(edge, farHeight - 0.05f, farHeight + 0.05f);
                }
            }
        }
    }

    [Theory]
    [MemberData(nameof(AllLevels))]
    public void EveryLevelOpensWithThePlaneAndItsCameraWellAboveTheGround(string name)
    {
        var level = LevelCatalog.All.Single(l => l.Name == name);
        game.Host.LoadScene(level.ScenePath);
        // The positions are read after three frames, so that they are those of the running scene
        // and not only of the loaded one.
        game.Frames(3);
        var field = Scenes.FindBehaviour<TerrainColliderBehaviour>()!.Field!;
        var camera = Camera.Main!.Transform.Position;
        var plane = Scenes.Active.RootObjects.Single(o => o.Name == "Plane Spawn").Transform.Position;

        // Height is measured over the ground straight below each object, so a hill under the
        // camera counts even if the plane is clear of it.
        Assert.True(camera.Y > field.GetHeight(camera.X, camera.Z) + 20f, $"{name}: the camera opens {camera.Y - field.GetHeight(camera.X, camera.Z):0} m above the ground");
        Assert.True(plane.Y > field.GetHeight(plane.X, plane.Z) + 20f, $"{name}: the plane opens {plane.Y - field.GetHeight(plane.X, plane.Z):0} m above the ground");
    }

    [Fact]
    public void TheGroundIsPaintedInBandsAndPatchesNotOneGreen()
    {
        foreach (var level in LevelCatalog.All)
        {
            game.Host.LoadScene(level.ScenePath);
            var terrain = Scenes.Active.RootObjects.Single(o => o.Name == "Terrain").GetBehaviour<MeshRenderer>()!.Mesh!;
            var colors = terrain.Colors.ToArray();
            // A colour counts as green when its green channel is strictly the largest, the same
            // test that the brightness limit below uses.
            var greens = colors.Count(c => c.G > c.R && c.G > c.B);
            // Shades quantised a little, so the per-facet flicker does not count as variety.
            var shades = colors.Select(c => (MathF.Round(c.R * 12f), MathF.Round(c.G * 12f), MathF.Round(c.B * 12f))).Distinct().Count();
            // Each channel was rounded to twelfths: 0.50 and 0.53 both become 6, while 0.55
            // becomes 7. A shade is one distinct combination of the three.
            Assert.True(shades >= 12, $"{level.Name}: {shades} shades");
            Assert.True(greens < colors.Length, $"{level.Name}: nothing but grass");
            // Grass is lit well above its own colour at noon; a brighter base burns out to flat lime.
            Assert.All(colors, c => Assert.True(!(c.G > c.R && c.G > c.B) || c.G <= 0.7f, $"{level.Name}: {c} burns out in the sun"));
        }
    }

    [Fact]
    public void TheSameSeedGivesTheSameLand()
    {
        float[] Heights()
        {
            // The scene is loaded anew in each call, so the two results come from separate builds
            // of the land and must match exactly, without tolerance.
            game.Host.LoadScene(LevelCatalog.BorderOutpost.ScenePath);
            var field = Scenes.FindBehaviour<TerrainColliderBehaviour>()!.Field!;
            // The 50 points run diagonally from (-400, -300) to (433, 337), crossing much of the
            // map instead of one spot.
            return [.. Enumerable.Range(0, 50).Select(i => field.GetHeight((i * 17f) - 400f, (i * 13f) - 300f))];
        }

        Assert.Equal(Heights(), Heights());
    }
}
