/*
 * Flies every catalogued level with no steering and checks on each frame that the plane is within
 * the map border and that the camera sees some ground. A second test checks each border's shape
 * without running a mission. Both take their scene names from Levels, so a level added to the
 * catalogue is covered without a change here. OnEdge and GroundSeen hold the geometry behind the
 * per-frame checks.
 */
using System.Numerics;
using EmberWings.Engine;
using Game.Combat;
using Game.Missions.Common;
using Game.Missions.Levels;
using Game.Player;
using Game.Tests.Missions.Common;
using Game.Tests.Support;
using Game.Player.Aim;
using Game.Scenery;
using Korin.Core;
using Korin.Ecs;
using Xunit.Abstractions;

namespace Game.Tests.Missions.Levels;

/// <summary>A player who takes off and never touches the stick: the mission must keep the land under the camera.</summary>
[Collection(FlightCollection.Name)]
public sealed class IdleFlightTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>
    /// Upper limit per level: 180 * 60 = 10800 frames, fewer if the mission ends first.
    /// </summary>
    private const int Seconds = 180;

    private readonly GameHost game = new();

    public void Dispose() => game.Dispose();

    public static TheoryData<string> Levels()
    {
        var data = new TheoryData<string>();
        foreach (var level in LevelCatalog.All)
        {
            data.Add(level.Name);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void APilotWhoNeverSteersStaysInsideTheBorderWithGroundInView(string scene)
    {
        game.Host.LoadScene(scene);
        Korin.Input.FingerManagerMono.Instantiate();
        var controller = Scenes.FindBehaviour<LevelController>()!;
        var world = controller.world!;
        var plane = Singletons.PlayerTransform(world)!;
        var border = world.Q().Singleton<MapBoundaryComp>().ref1.boundaryPolygon;

        // The plain round the map lies at the height its edges come down to.
        Assert.True(Physics.Raycast(new Vector3(445f, 2000f, 445f), -Vector3.UnitY, out var rim, 5000f, 1 << Layers.Default));
        // Kept for GroundSeen, which works out by calculation where a ray meets the plain.
        var plainHeight = rim.Point.Y;

        for (var frame = 0; frame < Seconds * 60 && controller.LevelState.gameState == GameState.Game; frame++)
        {
            game.Frames();
            var at = plane.Position;
            // A plane held exactly on the border can fall just outside the polygon by rounding, so
            // being on the edge counts as inside.
            Assert.True(PolygonMath.IsInsidePolygon(border, new Vector2(at.X, at.Z)) || OnEdge(border, at), $"{scene} frame {frame}: the plane left the border at {at}");
            var camera = Camera.Main!;
            Assert.True(GroundSeen(camera, plainHeight), $"{scene} frame {frame}: only sky in view, camera at {camera.Transform.Position} looking {camera.Transform.Forward}");
        }

        output.WriteLine($"{scene}: {controller.LevelState.gameState} at {plane.Position}, health {world.Q().Singleton<HealthComp, PlayerComp>().ref1.currentHealth}");
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void TheBorderTakesInTheSpawnAndEveryTargetAndStaysOverTheShapedLand(string scene)
    {
        // Single throws if the name is missing or appears twice, so scene names must be unique in
        // the catalogue.
        var level = LevelCatalog.All.Single(l => l.Name == scene);
        var border = MissionRig.Border(level);

        // Border points are flat: their X is world X and their Y is world Z, so the spawn lies at
        // minus SpawnBack on the second axis.
        Assert.True(PolygonMath.IsInsidePolygon(border, new Vector2(0f, -MissionRig.SpawnBack)), "spawn");
        Assert.All(level.Targets, t => Assert.True(PolygonMath.IsInsidePolygon(border, new Vector2(t.X, t.Z)), $"{t}"));
        // Each corner must lie within BorderHalfSize on both axes, and that limit must itself be
        // less than half the terrain, which leaves a strip of land beyond the border.
        Assert.All(border, c => Assert.True(MathF.Max(MathF.Abs(c.X), MathF.Abs(c.Y)) <= MissionRig.BorderHalfSize && MissionRig.BorderHalfSize < Landscape.TerrainSize * 0.5f, $"{c}"));
    }

    private static bool OnEdge(Vector2[] polygon, Vector3 at)
    {
        var flat = new Vector2(at.X, at.Z);
        // Measures the distance to the nearest point of the outline; 0.01 is the slack for
        // rounding.
        return Vector2.Distance(PlayerMovementSystem.ClosestPointOnPolygon(polygon, flat), flat) < 0.01f;
    }

    /// <summary>Ground shows along the bottom of the picture: a ray there meets the land or the plain within the view's depth.</summary>
    private static bool GroundSeen(Camera camera, float plainHeight)
    {
        // Three rays cross the picture at 5% of its height from the bottom, and a single hit is
        // enough.
        foreach (var x in new[] { 0.1f, 0.5f, 0.9f })
        {
            var ray = camera.ViewportPointToRay(new Vector3(x, 0.05f, 0f));
            if (Physics.Raycast(ray.Origin, ray.Direction, out _, camera.FarClip, 1 << Layers.Default))
            {
                return true;
            }

            // Distance along the ray to the plain is height over downward slope: 100 above it with
            // a direction Y of -0.5 gives 200, which counts if FarClip is larger. Testing for a
            // negative Y first rules out level and rising rays, and with them a division by zero.
            if (ray.Direction.Y < 0f && (ray.Origin.Y - plainHeight) / -ray.Direction.Y < camera.FarClip)
            {
                return true;
            }
        }

        return false;
    }
}
