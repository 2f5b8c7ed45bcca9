using System.Numerics;
using EmberWings.Engine;

namespace Game.Models;

/// <summary>
/// The game's low-poly models, merged from primitives into one vertex-coloured mesh each. Models face +Z with
/// +Y up and rest on (or are centred at) the origin as noted; sizes are in world units.
/// </summary>
public static class ModelMeshes
{
    private static readonly Color Glass = new(0.55f, 0.8f, 0.95f);
    private static readonly Color Metal = new(0.35f, 0.36f, 0.38f);
    private static readonly Color Rubber = new(0.12f, 0.12f, 0.13f);
    private static readonly Color Bark = new(0.42f, 0.28f, 0.16f);
    private static readonly Color Leaves = new(0.2f, 0.55f, 0.22f);
    private static readonly Color Stone = new(0.5f, 0.49f, 0.46f);

    /// <summary>Where <see cref="Propeller"/> sits on <see cref="PropellerPlane"/>, for a spinning child object.</summary>
    public static Vector3 PropellerMount => new(0f, 0f, 1.12f);

    /// <summary>Where the turret's pivot sits on <see cref="AntiAircraftGunBase"/>.</summary>
    public static Vector3 TurretMount => new(0f, 0.35f, 0f);

    /// <summary>Where the barrels' pivot sits on <see cref="AntiAircraftGunTurret"/>.</summary>
    public static Vector3 BarrelMount => new(0f, 0.3f, 0.1f);

    /// <summary>A fighter about 2.2 long with a 2.4 wingspan, centred on the fuselage.</summary>
    public static Mesh PropellerPlane(Color body, Color accent, bool withPropeller = true)
    {
        var b = new MeshBuilder();
        b.Append(MeshPrimitives.Capsule(0.25f, 2f, 12, 3), Place(Vector3.Zero, new(90f, 0f, 0f)), body);
        b.Append(MeshPrimitives.Sphere(0.18f, 10, 6), Place(new(0f, 0.2f, 0.2f), Vector3.Zero, new(1f, 0.8f, 1.5f)), Glass);
        b.Append(MeshPrimitives.Cube(new Vector3(2.4f, 0.06f, 0.5f)), Place(new(0f, -0.08f, 0.2f)), accent);
        b.Append(MeshPrimitives.Cube(new Vector3(0.9f, 0.05f, 0.3f)), Place(new(0f, 0.05f, -0.85f)), accent);
        b.Append(MeshPrimitives.Cube(new Vector3(0.05f, 0.4f, 0.3f)), Place(new(0f, 0.25f, -0.85f)), body);
        b.Append(MeshPrimitives.Cone(0.12f, 0.25f, 8), Place(new(0f, 0f, 1.04f), new(90f, 0f, 0f)), Metal);
        if (withPropeller)
        {
            b.Append(Propeller(), Place(PropellerMount), Color.White);
        }

        return b.ToMesh("Model PropellerPlane");
    }

    /// <summary>Two crossed blades spinning about Z, centred on the origin.</summary>
    public static Mesh Propeller()
    {
        var b = new MeshBuilder();
        var blade = MeshPrimitives.Cube(new Vector3(0.08f, 1f, 0.03f));
        b.Append(blade, Place(Vector3.Zero), Metal);
        b.Append(blade, Place(Vector3.Zero, new(0f, 0f, 90f)), Metal);
        return b.ToMesh("Model Propeller");
    }

    /// <summary>An airship about 4 long, centred on its envelope.</summary>
    public static Mesh Zeppelin(Color hull, Color accent)
    {
        var b = new MeshBuilder();
        b.Append(MeshPrimitives.Sphere(0.5f, 16, 10), Place(Vector3.Zero, Vector3.Zero, new(1.2f, 1.2f, 4f)), hull);
        b.Append(MeshPrimitives.Cube(new Vector3(0.4f, 0.3f, 1f)), Place(new(0f, -0.68f, 0.2f)), accent);
        b.Append(MeshPrimitives.Cube(new Vector3(0.05f, 1.4f, 0.6f)), Place(new(0f, 0f, -1.7f)), accent);
        b.Append(MeshPrimitives.Cube(new Vector3(1.4f, 0.05f, 0.6f)), Place(new(0f, 0f, -1.7f)), accent);
        return b.ToMesh("Model Zeppelin");
    }

    /// <summary>The fixed part of an anti-aircraft gun, standing on the origin.</summary>
    public static Mesh AntiAircraftGunBase(Color color)
    {
        var b = new MeshBuilder();
        b.Append(MeshPrimitives.Cylinder(0.7f, 0.2f, 12), Place(new(0f, 0.1f, 0f)), color);
        b.Append(MeshPrimitives.Cylinder(0.3f, 0.15f, 12), Place(new(0f, 0.275f, 0f)), Metal);
        return b.ToMesh("Model AntiAircraftGunBase");
    }

    /// <summary>The part that turns about Y, pivot at the origin.</summary>
    public static Mesh AntiAircraftGunTurret(Color color)
    {
        var b = new MeshBuilder();
        b.Append(MeshPrimitives.Cube(new Vector3(0.6f, 0.35f, 0.6f)), Place(new(0f, 0.175f, 0f)), color);
        b.Append(MeshPrimitives.Cube(new Vector3(0.05f, 0.3f, 0.4f)), Place(new(0.32f, 0.3f, 0f)), Metal);
        b.Append(MeshPrimitives.Cube(new Vector3(0.05f, 0.3f, 0.4f)), Place(new(-0.32f, 0.3f, 0f)), Metal);
        return b.ToMesh("Model AntiAircraftGunTurret");
    }

    /// <summary>Twin barrels pointing along +Z that elevate about X, pivot at the origin.</summary>
    public static Mesh AntiAircraftGunBarrels()
    {
        var b = new MeshBuilder();
        var barrel = MeshPrimitives.Cylinder(0.05f, 1.2f, 8);
        b.Append(MeshPrimitives.Cube(new Vector3(0.4f, 0.2f, 0.3f)), Place(Vector3.Zero), Metal);
        b.Append(barrel, Place(new(0.1f, 0f, 0.7f), new(90f, 0f, 0f)), Metal);
        b.Append(barrel, Place(new(-0.1f, 0f, 0.7f), new(90f, 0f, 0f)), Metal);
        return b.ToMesh("Model AntiAircraftGunBarrels");
    }

    /// <summary>A convoy truck about 3 long, wheels on the ground at y = 0.</summary>
    public static Mesh Truck(Color cab, Color cargo)
    {
        var b = new MeshBuilder();
        b.Append(MeshPrimitives.Cube(new Vector3(1f, 0.2f, 3f)), Place(new(0f, 0.4f, 0.1f)), Metal);
        b.Append(MeshPrimitives.Cube(new Vector3(1f, 0.8f, 0.8f)), Place(new(0f, 0.9f, 1.1f)), cab);
        b.Append(MeshPrimitives.Cube(new Vector3(0.9f, 0.3f, 0.05f)), Place(new(0f, 1.05f, 1.5f)), Glass);
        b.Append(MeshPrimitives.Cube(new Vector3(1.1f, 1.1f, 1.9f)), Place(new(0f, 1.05f, -0.5f)), cargo);
        var wheel = MeshPrimitives.Cylinder(0.3f, 0.2f, 10);
        foreach (var z in (ReadOnlySpan<float>)[1.1f, -0.2f, -1.1f])
        {
            b.Append(wheel, Place(new(0.55f, 0.3f, z), new(0f, 0f, 90f)), Rubber);
            b.Append(wheel, Place(new(-0.55f, 0.3f, z), new(0f, 0f, 90f)), Rubber);
        }

        return b.ToMesh("Model Truck");
    }

    /// <summary>A ring standing in the XY plane, so it is flown through along Z.</summary>
    public static Mesh Ring(Color color, float radius = 3f, float thickness = 0.3f)
    {
        var b = new MeshBuilder();
        b.Append(MeshPrimitives.Torus(radius, thickness, 24, 8), Place(Vector3.Zero, new(90f, 0f, 0f)), color);
        return b.ToMesh("Model Ring");
    }

    /// <summary>A fir about 2.2 tall standing on the origin.</summary>
    public static Mesh Tree()
    {
        var b = new MeshBuilder();
        b.Append(MeshPrimitives.Cylinder(0.12f, 0.8f, 6), Place(new(0f, 0.4f, 0f)), Bark);
        b.Append(MeshPrimitives.Cone(0.6f, 1f, 8), Place(new(0f, 1.1f, 0f)), Leaves);
        b.Append(MeshPrimitives.Cone(0.42f, 0.8f, 8), Place(new(0f, 1.8f, 0f)), Leaves);
        return b.ToMesh("Model Tree");
    }

    /// <summary>A squat boulder about 1.2 across resting on the origin.</summary>
    public static Mesh Rock()
    {
        var b = new MeshBuilder();
        b.Append(MeshPrimitives.Sphere(0.5f, 6, 4), Place(new(0f, 0.3f, 0f), new(0f, 20f, 0f), new(1.2f, 0.7f, 1f)), Stone);
        return b.ToMesh("Model Rock");
    }

    /// <summary>A ridge tent about 3 long and 1.8 tall, standing on the origin, entrance toward +Z.</summary>
    public static Mesh ArmyTent(Color canvas)
    {
        var b = new MeshBuilder();
        var shade = new Color(canvas.R * 0.75f, canvas.G * 0.75f, canvas.B * 0.75f);

        // Two roof slabs leaning on each other make the ridge; a darker flap closes the front.
        b.Append(MeshPrimitives.Cube(new Vector3(1.45f, 0.08f, 3f)), Place(new(-0.5f, 0.9f, 0f), new(0f, 0f, 52f)), canvas);
        b.Append(MeshPrimitives.Cube(new Vector3(1.45f, 0.08f, 3f)), Place(new(0.5f, 0.9f, 0f), new(0f, 0f, -52f)), canvas);
        b.Append(MeshPrimitives.Cone(0.75f, 1.75f, 3), Place(new(0f, 0.85f, 1.46f), new(0f, 0f, 0f), new(1.55f, 1f, 0.05f)), shade);
        b.Append(MeshPrimitives.Cube(new Vector3(0.06f, 1.9f, 0.06f)), Place(new(0f, 0.95f, 1.55f)), Bark);
        b.Append(MeshPrimitives.Cube(new Vector3(0.06f, 1.9f, 0.06f)), Place(new(0f, 0.95f, -1.55f)), Bark);
        return b.ToMesh("Model ArmyTent");
    }

    /// <summary>A long hut with a pitched roof, about 5 x 3, standing on the origin.</summary>
    public static Mesh Barracks(Color walls, Color roof)
    {
        var b = new MeshBuilder();
        b.Append(MeshPrimitives.Cube(new Vector3(5f, 1.6f, 3f)), Place(new(0f, 0.8f, 0f)), walls);
        b.Append(MeshPrimitives.Cube(new Vector3(5.3f, 0.1f, 1.8f)), Place(new(0f, 1.95f, 0.62f), new(28f, 0f, 0f)), roof);
        b.Append(MeshPrimitives.Cube(new Vector3(5.3f, 0.1f, 1.8f)), Place(new(0f, 1.95f, -0.62f), new(-28f, 0f, 0f)), roof);
        b.Append(MeshPrimitives.Cube(new Vector3(0.7f, 1.1f, 0.05f)), Place(new(0f, 0.55f, 1.51f)), Bark);
        foreach (var x in (ReadOnlySpan<float>)[-1.7f, 1.7f])
        {
            b.Append(MeshPrimitives.Cube(new Vector3(0.7f, 0.5f, 0.05f)), Place(new(x, 1.05f, 1.51f)), Glass);
        }

        return b.ToMesh("Model Barracks");
    }

    /// <summary>A stack of ammunition crates about 1.6 across, standing on the origin.</summary>
    public static Mesh SupplyCrates(Color wood)
    {
        var b = new MeshBuilder();
        var crate = MeshPrimitives.Cube(new Vector3(0.75f));
        b.Append(crate, Place(new(-0.4f, 0.375f, 0f)), wood);
        b.Append(crate, Place(new(0.42f, 0.375f, 0.1f), new(0f, 12f, 0f)), wood);
        b.Append(crate, Place(new(0f, 1.125f, 0.05f), new(0f, -8f, 0f)), wood);
        b.Append(MeshPrimitives.Cylinder(0.28f, 0.8f, 10), Place(new(0.2f, 0.4f, -0.75f)), Metal);
        return b.ToMesh("Model SupplyCrates");
    }

    /// <summary>A flag on a pole about 4 tall standing on the origin; the cloth flies toward +X.</summary>
    public static Mesh Flag(Color cloth)
    {
        var b = new MeshBuilder();
        b.Append(MeshPrimitives.Cylinder(0.05f, 4f, 6), Place(new(0f, 2f, 0f)), Metal);
        b.Append(MeshPrimitives.Cube(new Vector3(1.1f, 0.7f, 0.03f)), Place(new(0.58f, 3.55f, 0f)), cloth);
        return b.ToMesh("Model Flag");
    }

    /// <summary>A dish antenna on a lattice mast, about 5 tall, standing on the origin and aimed up toward +Z.</summary>
    public static Mesh SatelliteDish(Color dish)
    {
        var b = new MeshBuilder();
        b.Append(MeshPrimitives.Cube(new Vector3(1.8f, 0.4f, 1.8f)), Place(new(0f, 0.2f, 0f)), Stone);
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-0.5f, -0.5f), (0.5f, -0.5f), (-0.5f, 0.5f), (0.5f, 0.5f)])
        {
            b.Append(MeshPrimitives.Cube(new Vector3(0.1f, 3f, 0.1f)), Place(new(x * 0.8f, 1.9f, z * 0.8f), new(z * 8f, 0f, -x * 8f)), Metal);
        }

        b.Append(MeshPrimitives.Cube(new Vector3(0.9f, 0.15f, 0.9f)), Place(new(0f, 3.4f, 0f)), Metal);
        b.Append(MeshPrimitives.Sphere(1.5f, 16, 8), Place(new(0f, 4.3f, 0f), new(-55f, 0f, 0f), new(1f, 1f, 0.28f)), dish);
        b.Append(MeshPrimitives.Cylinder(0.05f, 1.3f, 6), Place(new(0f, 4.7f, 0.45f), new(35f, 0f, 0f)), Metal);
        b.Append(MeshPrimitives.Sphere(0.14f, 8, 6), Place(new(0f, 5.2f, 0.85f)), Rubber);
        return b.ToMesh("Model SatelliteDish");
    }

    private static Matrix4x4 Place(Vector3 position) => Matrix4x4.CreateTranslation(position);

    private static Matrix4x4 Place(Vector3 position, Vector3 eulerDegrees) => Place(position, eulerDegrees, Vector3.One);

    private static Matrix4x4 Place(Vector3 position, Vector3 eulerDegrees, Vector3 scale) =>
        Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(Rotations.Euler(eulerDegrees)) * Matrix4x4.CreateTranslation(position);
}
