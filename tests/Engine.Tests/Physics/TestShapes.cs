using System.Numerics;
using EmberWings.Engine;

namespace Engine.Tests.Physics;

/// <summary>
/// One collider of each kind whose top surface lies at y = 1 straight above the origin, so every kind
/// answers the same vertical query the same way.
/// </summary>
internal static class TestShapes
{
    public static Collider Make(ShapeKind kind, Vector3 at = default) => kind switch
    {
        ShapeKind.Sphere => Place(new SphereCollider { Radius = 1f }, at),
        ShapeKind.Box => Place(new BoxCollider { HalfExtents = Vector3.One }, at),
        ShapeKind.Capsule => Place(new CapsuleCollider { Radius = 1f, Height = 4f, Direction = CapsuleDirection.X }, at),
        _ => new TerrainCollider(FlatField(at.Y + 1f)),
    };

    public static HeightField FlatField(float height, float size = 100f)
    {
        var field = new HeightField(21, size, new Vector3(-size / 2f, 0f, -size / 2f));
        field.Fill((_, _) => height);
        return field;
    }

    public static T Place<T>(T collider, Vector3 at, Quaternion? rotation = null)
        where T : Collider
    {
        collider.SetPose(at, rotation ?? Quaternion.Identity, Vector3.One);
        return collider;
    }

    public static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
