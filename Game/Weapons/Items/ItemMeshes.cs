using System.Numerics;
using EmberWings.Engine;

namespace Game.Weapons.Items;

/// <summary>The low-poly models of the projectiles, long along +Z; the items' own models are the board's (see the hangar's item models).</summary>
public static class ItemMeshes
{
    private static readonly Color darkMetal = Color.FromBytes(36, 38, 42);

    /// <summary>A glowing tracer round, long along +Z.</summary>
    public static Mesh Tracer(Color color) => Build("Projectile Tracer", b => b.Append(MeshPrimitives.Capsule(0.09f, 0.9f, 6, 2), At(Vector3.Zero, new Vector3(90f, 0f, 0f)), color));

    /// <summary>A rocket with fins and a red warhead.</summary>
    public static Mesh Rocket()
    {
        var b = new MeshBuilder();
        b.Append(MeshPrimitives.Cylinder(0.09f, 0.7f, 8), At(Vector3.Zero, new Vector3(90f, 0f, 0f)), Color.FromBytes(220, 222, 210));
        b.Append(MeshPrimitives.Cone(0.09f, 0.22f, 8), At(new Vector3(0f, 0f, 0.46f), new Vector3(90f, 0f, 0f)), Color.FromBytes(206, 52, 40));
        b.Append(MeshPrimitives.Cube(new Vector3(0.34f, 0.02f, 0.14f)), At(new Vector3(0f, 0f, -0.3f)), darkMetal);
        b.Append(MeshPrimitives.Cube(new Vector3(0.02f, 0.34f, 0.14f)), At(new Vector3(0f, 0f, -0.3f)), darkMetal);
        return b.ToMesh("Projectile Rocket");
    }

    private static Mesh Build(string name, Action<MeshBuilder> build)
    {
        var b = new MeshBuilder();
        build(b);
        return b.ToMesh(name);
    }

    private static Matrix4x4 At(Vector3 position) => Matrix4x4.CreateTranslation(position);

    private static Matrix4x4 At(Vector3 position, Vector3 eulerDegrees) => At(position, eulerDegrees, Vector3.One);

    private static Matrix4x4 At(Vector3 position, Vector3 eulerDegrees, Vector3 scale) =>
        Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(Rotations.Euler(eulerDegrees)) * Matrix4x4.CreateTranslation(position);
}
