/*
 * Builds the game's procedural meshes and checks their shape without drawing them. One theory puts
 * every model in the table through the same test of form, colour and outward faces, while the
 * facts pin down axes and sizes. The last two test how MeshBuilder.Append treats mirrored
 * transforms and colours.
 */
using System.Numerics;
using EmberWings.Engine;
using Game.Models;

namespace Game.Tests.Models;

public sealed class ModelMeshesTests
{
    /// <summary>
    /// Holds factories and not meshes, so a model is built inside its own case and a failing one
    /// doesn't stop the others. A new model is tested once it has an entry here.
    /// </summary>
    private static readonly Dictionary<string, Func<Mesh>> Models = new()
    {
        ["plane"] = () => ModelMeshes.PropellerPlane(Color.Red, Color.White),
        ["propeller"] = ModelMeshes.Propeller,
        ["zeppelin"] = () => ModelMeshes.Zeppelin(Color.Gray, Color.Red),
        ["gun base"] = () => ModelMeshes.AntiAircraftGunBase(Color.Green),
        ["gun turret"] = () => ModelMeshes.AntiAircraftGunTurret(Color.Green),
        ["gun barrels"] = ModelMeshes.AntiAircraftGunBarrels,
        ["truck"] = () => ModelMeshes.Truck(Color.Green, Color.Gray),
        ["ring"] = () => ModelMeshes.Ring(Color.Yellow),
        ["tree"] = ModelMeshes.Tree,
        ["rock"] = ModelMeshes.Rock,
        ["tent"] = () => ModelMeshes.ArmyTent(Color.Green),
        ["barracks"] = () => ModelMeshes.Barracks(Color.White, Color.Red),
        ["crates"] = () => ModelMeshes.SupplyCrates(Color.Gray),
        ["flag"] = () => ModelMeshes.Flag(Color.Red),
        ["dish"] = () => ModelMeshes.SatelliteDish(Color.White),
    };

    public static TheoryData<string> Names => [.. Models.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void ModelIsWellFormedColouredAndFacesOutward(string name)
    {
        var mesh = Models[name]();

        MeshChecks.AssertWellFormed(mesh);
        Assert.True(mesh.HasColors);
        // Every part is closed and outward, so each adds positive volume.
        Assert.True(MeshChecks.SignedVolume(mesh) > 0f);
    }

    [Fact]
    public void PlaneFacesForwardAlongZ()
    {
        var bounds = ModelMeshes.PropellerPlane(Color.Red, Color.White).Bounds;

        Assert.True(bounds.Size.X > 2f, "wingspan along X");
        // Forward is +Z: the nose must reach beyond 1 and the tail behind -0.9.
        Assert.True(bounds.Max.Z > 1f && bounds.Min.Z < -0.9f, "nose forward, tail back");
        Assert.True(bounds.Size.Y < bounds.Size.X);
    }

    [Fact]
    public void RingIsFlownThroughAlongZ()
    {
        var bounds = ModelMeshes.Ring(Color.Yellow, radius: 3f, thickness: 0.3f).Bounds;

        // The thickness is added to the radius on each side, 3 + 0.3 = 3.3, and reaches 0.3 either
        // way along Z, the axis to fly through.
        MeshChecks.AssertClose(new(-3.3f, -3.3f, -0.3f), bounds.Min);
        MeshChecks.AssertClose(new(3.3f, 3.3f, 0.3f), bounds.Max);
    }

    [Fact]
    public void MirroredAppendKeepsFacesOutward()
    {
        var builder = new MeshBuilder();
        // A scale of -1 on one axis reverses the winding of every triangle. Unless Append turns it
        // back, the cube's signed volume would be -1 and not 1.
        builder.Append(MeshPrimitives.Cube(1f), Matrix4x4.CreateScale(-1f, 1f, 1f), Color.White);
        var mesh = builder.ToMesh("mirrored");

        MeshChecks.AssertWellFormed(mesh);
        Assert.Equal(1f, MeshChecks.SignedVolume(mesh), 4);
    }

    [Fact]
    public void AppendTintsVertexColours()
    {
        var inner = new MeshBuilder { CurrentColor = new Color(0.5f, 1f, 1f) };
        inner.AddTriangle(Vector3.Zero, Vector3.UnitY, Vector3.UnitX);
        var outer = new MeshBuilder();
        outer.Append(inner.ToMesh("inner"), Matrix4x4.Identity, new Color(1f, 0.5f, 1f));

        // The colours multiply channel by channel: 0.5 * 1, 1 * 0.5 and 1 * 1.
        Assert.Equal(new Color(0.5f, 0.5f, 1f), outer.ToMesh("outer").Colors[0]);
    }
}
