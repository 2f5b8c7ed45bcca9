using System.Numerics;
using EmberWings.Engine;

namespace Game.Enemies;

/// <summary>Low-poly models of the enemies that the shared model set has no part for: the zeppelin in two parts and the warship.</summary>
public static class EnemyMeshes
{
    private static readonly Color Metal = new(0.32f, 0.33f, 0.35f);
    private static readonly Color Dark = new(0.14f, 0.15f, 0.17f);
    private static readonly Color Glass = new(0.55f, 0.75f, 0.9f);

    /// <summary>The envelope, about 4 long and 1.2 across, centred on the origin, with tail fins and a red band.</summary>
    public static Mesh ZeppelinHull(Color hull, Color marking)
    {
        var b = new MeshBuilder();
        b.Append(MeshPrimitives.Sphere(0.5f, 14, 9), Place(Vector3.Zero, Vector3.Zero, new(1.2f, 1.2f, 4f)), hull);
        b.Append(MeshPrimitives.Cylinder(0.61f, 0.22f, 14), Place(new(0f, 0f, 0.9f), new(90f, 0f, 0f)), marking);
        b.Append(MeshPrimitives.Cube(new Vector3(0.06f, 1.3f, 0.7f)), Place(new(0f, 0f, -1.65f)), hull);
        b.Append(MeshPrimitives.Cube(new Vector3(1.3f, 0.06f, 0.7f)), Place(new(0f, 0f, -1.65f)), hull);
        b.Append(MeshPrimitives.Cube(new Vector3(0.07f, 0.5f, 0.3f)), Place(new(0f, 0.62f, -1.75f)), marking);
        b.Append(MeshPrimitives.Cone(0.1f, 0.2f, 8), Place(new(0f, 0f, 2.02f), new(90f, 0f, 0f)), Metal);
        return b.ToMesh("Model ZeppelinHull");
    }

    /// <summary>The gondola under the envelope, which falls when the airship bursts; centred on its cabin.</summary>
    public static Mesh ZeppelinGondola(Color cabin)
    {
        var b = new MeshBuilder();
        b.Append(MeshPrimitives.Cube(new Vector3(0.34f, 0.24f, 0.9f)), Place(Vector3.Zero), cabin);
        b.Append(MeshPrimitives.Cube(new Vector3(0.36f, 0.08f, 0.5f)), Place(new(0f, 0.04f, 0.18f)), Glass);
        b.Append(MeshPrimitives.Cube(new Vector3(0.06f, 0.2f, 0.06f)), Place(new(0.1f, 0.2f, 0.25f)), Metal);
        b.Append(MeshPrimitives.Cube(new Vector3(0.06f, 0.2f, 0.06f)), Place(new(-0.1f, 0.2f, -0.25f)), Metal);
        b.Append(MeshPrimitives.Cone(0.06f, 0.12f, 6), Place(new(0.24f, 0f, -0.3f), new(-90f, 0f, 0f)), Metal);
        b.Append(MeshPrimitives.Cone(0.06f, 0.12f, 6), Place(new(-0.24f, 0f, -0.3f), new(-90f, 0f, 0f)), Metal);
        return b.ToMesh("Model ZeppelinGondola");
    }

    /// <summary>A warship's hull about 14 long, its deck at y = 1.2, floating with its waterline on the origin.</summary>
    public static Mesh WarshipHull(Color hull, Color deck)
    {
        var b = new MeshBuilder();
        b.Append(MeshPrimitives.Cube(new Vector3(3f, 1.6f, 11f)), Place(new(0f, 0.4f, -0.5f)), hull);
        b.Append(MeshPrimitives.Cube(new Vector3(2.1f, 1.6f, 2.8f)), Place(new(0f, 0.4f, 6.2f), new(0f, 45f, 0f), new(1f, 1f, 1f)), hull);
        b.Append(MeshPrimitives.Cube(new Vector3(2.9f, 0.1f, 10.8f)), Place(new(0f, 1.25f, -0.5f)), deck);
        b.Append(MeshPrimitives.Cube(new Vector3(3.05f, 0.25f, 11.05f)), Place(new(0f, -0.3f, -0.5f)), new Color(0.62f, 0.16f, 0.14f));
        return b.ToMesh("Model WarshipHull");
    }

    /// <summary>A gun turret of the warship, standing on the deck at the origin, barrels along +Z.</summary>
    public static Mesh WarshipTurret(Color color)
    {
        var b = new MeshBuilder();
        b.Append(MeshPrimitives.Cylinder(0.8f, 0.5f, 10), Place(new(0f, 0.25f, 0f)), color);
        b.Append(MeshPrimitives.Cube(new Vector3(1.1f, 0.5f, 1.2f)), Place(new(0f, 0.6f, 0f)), color);
        b.Append(MeshPrimitives.Cylinder(0.09f, 1.8f, 6), Place(new(0.25f, 0.65f, 1.3f), new(90f, 0f, 0f)), Dark);
        b.Append(MeshPrimitives.Cylinder(0.09f, 1.8f, 6), Place(new(-0.25f, 0.65f, 1.3f), new(90f, 0f, 0f)), Dark);
        return b.ToMesh("Model WarshipTurret");
    }

    /// <summary>The bridge tower, standing on the origin.</summary>
    public static Mesh WarshipBridge(Color color, Color marking)
    {
        var b = new MeshBuilder();
        b.Append(MeshPrimitives.Cube(new Vector3(2f, 1.4f, 2.2f)), Place(new(0f, 0.7f, 0f)), color);
        b.Append(MeshPrimitives.Cube(new Vector3(1.5f, 0.9f, 1.4f)), Place(new(0f, 1.85f, 0.2f)), color);
        b.Append(MeshPrimitives.Cube(new Vector3(1.52f, 0.22f, 1.42f)), Place(new(0f, 2.05f, 0.2f)), Glass);
        b.Append(MeshPrimitives.Cube(new Vector3(2.02f, 0.25f, 2.22f)), Place(new(0f, 1.2f, 0f)), marking);
        b.Append(MeshPrimitives.Cylinder(0.06f, 2.2f, 6), Place(new(0f, 3.4f, -0.2f)), Metal);
        return b.ToMesh("Model WarshipBridge");
    }

    /// <summary>The funnel, standing on the origin.</summary>
    public static Mesh WarshipFunnel(Color color)
    {
        var b = new MeshBuilder();
        b.Append(MeshPrimitives.Cylinder(0.55f, 2.2f, 10), Place(new(0f, 1.1f, 0f), new(-8f, 0f, 0f)), color);
        b.Append(MeshPrimitives.Cylinder(0.57f, 0.3f, 10), Place(new(0f, 2.1f, -0.15f), new(-8f, 0f, 0f)), Dark);
        return b.ToMesh("Model WarshipFunnel");
    }

    /// <summary>Still water round a moored ship, a flat disc at the origin.</summary>
    public static Mesh Lagoon(Color water)
    {
        var b = new MeshBuilder();
        b.Append(MeshPrimitives.Cylinder(1f, 0.04f, 24), Place(Vector3.Zero), water);
        return b.ToMesh("Model Lagoon");
    }

    private static Matrix4x4 Place(Vector3 position) => Matrix4x4.CreateTranslation(position);

    private static Matrix4x4 Place(Vector3 position, Vector3 eulerDegrees) => Place(position, eulerDegrees, Vector3.One);

    private static Matrix4x4 Place(Vector3 position, Vector3 eulerDegrees, Vector3 scale) =>
        Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(Rotations.Euler(eulerDegrees)) * Matrix4x4.CreateTranslation(position);
}
