/*
 * Builds each model from coloured primitives: a method starts a MeshBuilder, appends its parts
 * with a matrix from At and a colour, and turns the result into one named mesh. Nothing is cached
 * here, so every call makes a new mesh and the caller decides how long to hold it. Where a method
 * takes a tier colour, only accent parts such as rings and pips wear it. Positions are offsets
 * from the item's own origin, so moving one part means checking the parts that touch it.
 */
using System.Numerics;
using EmberWings.Engine;

namespace Game.Content;

/// <summary>The low-poly models of the mountable items and their projectiles; items face +Z, centred on their mount.</summary>
public static class ItemMeshes
{
    private static readonly Color gunMetal = Color.FromBytes(58, 62, 68);
    private static readonly Color darkMetal = Color.FromBytes(36, 38, 42);
    private static readonly Color brass = Color.FromBytes(212, 168, 70);

    /// <summary>A belt-fed gun: a receiver box, a long barrel with a muzzle ring, tier pips on top in <paramref name="tier"/>.</summary>
    public static Mesh MachineGun(Color tier, int pips)
    {
        var b = new MeshBuilder();
        b.Append(MeshPrimitives.Cube(new Vector3(0.22f, 0.2f, 0.55f)), At(new Vector3(0f, 0f, -0.05f)), gunMetal);
        // The 90 degree turn about X lays the upright cylinder along Z. It runs from 0.2 to 0.9,
        // starting inside the receiver, which ends at 0.225, so no gap shows.
        b.Append(MeshPrimitives.Cylinder(0.045f, 0.7f, 8), At(new Vector3(0f, 0.02f, 0.55f), new Vector3(90f, 0f, 0f)), darkMetal);
        // Reaches z 0.92 and so covers the barrel's end; the muzzle that ItemTemplates adds at z 1
        // stays just ahead of it.
        b.Append(MeshPrimitives.Cylinder(0.07f, 0.08f, 8), At(new Vector3(0f, 0.02f, 0.88f), new Vector3(90f, 0f, 0f)), darkMetal);
        b.Append(MeshPrimitives.Cube(new Vector3(0.1f, 0.14f, 0.2f)), At(new Vector3(0.14f, -0.02f, -0.05f)), brass);
        // Pips stand on the receiver's top at y 0.1 and step forward by 0.1: two pips sit at z
        // -0.2 and -0.1. Four fit; a fifth would overhang the front. Zero draws none.
        for (var i = 0; i < pips; i++)
        {
            b.Append(MeshPrimitives.Cube(new Vector3(0.06f, 0.04f, 0.06f)), At(new Vector3(0f, 0.12f, -0.2f + (0.1f * i))), tier);
        }

        return b.ToMesh("Item MachineGun");
    }

    /// <summary>A launch tube with a red-tipped rocket showing at its mouth.</summary>
    public static Mesh RocketLauncher(Color tier)
    {
        var b = new MeshBuilder();
        b.Append(MeshPrimitives.Cylinder(0.13f, 0.9f, 10), At(new Vector3(0f, 0f, 0.1f), new Vector3(90f, 0f, 0f)), Color.FromBytes(84, 96, 70));
        // Centred on the tube's mouth at z 0.55 and slightly wider than the tube, so the band
        // stands out from its surface.
        b.Append(MeshPrimitives.Cylinder(0.15f, 0.08f, 10), At(new Vector3(0f, 0f, 0.55f), new Vector3(90f, 0f, 0f)), tier);
        b.Append(MeshPrimitives.Cone(0.09f, 0.18f, 8), At(new Vector3(0f, 0f, 0.62f), new Vector3(90f, 0f, 0f)), Color.FromBytes(206, 52, 40));
        b.Append(MeshPrimitives.Cube(new Vector3(0.06f, 0.14f, 0.2f)), At(new Vector3(0f, 0.16f, 0f)), darkMetal);
        return b.ToMesh("Item RocketLauncher");
    }

    /// <summary>An engine pod: a cowled nacelle with exhaust stubs; its propeller is a separate, spinning child.</summary>
    public static Mesh EnginePod(Color tier)
    {
        var b = new MeshBuilder();
        b.Append(MeshPrimitives.Cylinder(0.2f, 0.7f, 10), At(Vector3.Zero, new Vector3(90f, 0f, 0f)), Color.FromBytes(150, 154, 160));
        b.Append(MeshPrimitives.Cylinder(0.22f, 0.12f, 10), At(new Vector3(0f, 0f, 0.32f), new Vector3(90f, 0f, 0f)), tier);
        b.Append(MeshPrimitives.Cone(0.08f, 0.16f, 8), At(new Vector3(0f, 0f, 0.44f), new Vector3(90f, 0f, 0f)), darkMetal);
        b.Append(MeshPrimitives.Cube(new Vector3(0.06f, 0.06f, 0.2f)), At(new Vector3(0.2f, 0f, -0.25f)), darkMetal);
        b.Append(MeshPrimitives.Cube(new Vector3(0.06f, 0.06f, 0.2f)), At(new Vector3(-0.2f, 0f, -0.25f)), darkMetal);
        return b.ToMesh("Item EnginePod");
    }

    /// <summary>A small three-bladed propeller about its forward axis.</summary>
    public static Mesh SmallPropeller()
    {
        var b = new MeshBuilder();
        for (var i = 0; i < 3; i++)
        {
            // Every blade is a bar centred on the hub and turned about Z, by 0, 120 and 240
            // degrees.
            b.Append(MeshPrimitives.Cube(new Vector3(0.05f, 0.32f, 0.02f)), At(Vector3.Zero, new Vector3(0f, 0f, 120f * i)) * Matrix4x4.CreateTranslation(0f, 0f, 0f), darkMetal);
        }

        return b.ToMesh("Item SmallPropeller");
    }

    /// <summary>A round shield generator: a blue dome on a ring.</summary>
    public static Mesh Shield(Color tier)
    {
        var b = new MeshBuilder();
        b.Append(MeshPrimitives.Cylinder(0.24f, 0.08f, 12), At(Vector3.Zero), darkMetal);
        // Flattened to 0.6 of its height, the sphere rises 0.12 above its centre and tops out at y
        // 0.18; its lower part is sunk in the base disc.
        b.Append(MeshPrimitives.Sphere(0.2f, 12, 6), At(new Vector3(0f, 0.06f, 0f), Vector3.Zero, new Vector3(1f, 0.6f, 1f)), Color.FromBytes(80, 160, 240));
        b.Append(MeshPrimitives.Torus(0.24f, 0.035f, 12, 6), At(new Vector3(0f, 0.04f, 0f)), tier);
        return b.ToMesh("Item Shield");
    }

    /// <summary>A glowing tracer round, long along +Z.</summary>
    public static Mesh Tracer(Color color) => Build("Projectile Tracer", b => b.Append(MeshPrimitives.Capsule(0.09f, 0.9f, 6, 2), At(Vector3.Zero, new Vector3(90f, 0f, 0f)), color));

    /// <summary>A rocket with fins and a red warhead.</summary>
    public static Mesh Rocket()
    {
        var b = new MeshBuilder();
        b.Append(MeshPrimitives.Cylinder(0.09f, 0.7f, 8), At(Vector3.Zero, new Vector3(90f, 0f, 0f)), Color.FromBytes(220, 222, 210));
        // The body ends at z 0.35, which is where the cone's base lies: 0.46 less half of 0.22.
        b.Append(MeshPrimitives.Cone(0.09f, 0.22f, 8), At(new Vector3(0f, 0f, 0.46f), new Vector3(90f, 0f, 0f)), Color.FromBytes(206, 52, 40));
        // Two thin plates crossing on the axis make four fins.
        b.Append(MeshPrimitives.Cube(new Vector3(0.34f, 0.02f, 0.14f)), At(new Vector3(0f, 0f, -0.3f)), darkMetal);
        b.Append(MeshPrimitives.Cube(new Vector3(0.02f, 0.34f, 0.14f)), At(new Vector3(0f, 0f, -0.3f)), darkMetal);
        return b.ToMesh("Projectile Rocket");
    }

    private static Mesh Build(string name, Action<MeshBuilder> build)
    {
        // Owns the builder so that a one-part model can be written as a single expression; the
        // callback must append its parts before it returns.
        var b = new MeshBuilder();
        build(b);
        return b.ToMesh(name);
    }

    private static Matrix4x4 At(Vector3 position) => Matrix4x4.CreateTranslation(position);

    private static Matrix4x4 At(Vector3 position, Vector3 eulerDegrees) => At(position, eulerDegrees, Vector3.One);

    /// <summary>
    /// Row-vector order: scale first, then rotation, then translation. Swapped, the scale would act
    /// along turned axes or the offset would itself be scaled and rotated.
    /// </summary>
    private static Matrix4x4 At(Vector3 position, Vector3 eulerDegrees, Vector3 scale) =>
        Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(Rotations.Euler(eulerDegrees)) * Matrix4x4.CreateTranslation(position);
}
