using System.Numerics;
using EmberWings.Engine;

namespace Game.Missions.Convoy;

/// <summary>The convoy's vehicles beside the truck of the shared models: a tank, wheels and tracks on the ground at y = 0, facing +Z.</summary>
public static class ConvoyMeshes
{
    private static readonly Color Tracks = new(0.16f, 0.16f, 0.17f);
    private static readonly Color Metal = new(0.35f, 0.36f, 0.38f);

    /// <summary>A tank about 3 long: hull on two tracks, a turret and its gun pointing forward.</summary>
    public static Mesh Tank(Color hull, Color turret)
    {
        var b = new MeshBuilder();
        var track = MeshPrimitives.Cube(new Vector3(0.42f, 0.55f, 3f));
        b.Append(track, Place(new(0.72f, 0.28f, 0f)), Tracks);
        b.Append(track, Place(new(-0.72f, 0.28f, 0f)), Tracks);
        b.Append(MeshPrimitives.Cube(new Vector3(1.5f, 0.5f, 2.8f)), Place(new(0f, 0.75f, 0f)), hull);
        b.Append(MeshPrimitives.Cube(new Vector3(1.3f, 0.25f, 0.5f)), Place(new(0f, 0.65f, 1.45f), new(-25f, 0f, 0f)), hull);
        b.Append(MeshPrimitives.Cylinder(0.62f, 0.45f, 10), Place(new(0f, 1.22f, -0.2f)), turret);
        b.Append(MeshPrimitives.Cylinder(0.09f, 1.6f, 8), Place(new(0f, 1.25f, 1.15f), new(90f, 0f, 0f)), Metal);
        b.Append(MeshPrimitives.Cylinder(0.14f, 0.12f, 6), Place(new(0.25f, 1.5f, -0.45f)), Metal);
        return b.ToMesh("Model Tank");
    }

    private static Matrix4x4 Place(Vector3 position) => Matrix4x4.CreateTranslation(position);

    private static Matrix4x4 Place(Vector3 position, Vector3 eulerDegrees) =>
        Matrix4x4.CreateFromQuaternion(Rotations.Euler(eulerDegrees)) * Matrix4x4.CreateTranslation(position);
}
