using System.Numerics;

namespace EmberWings.Engine;

/// <summary>
/// A contact as one side of it sees it: the other collider (and through it the other object), where the
/// surfaces first touched, and how fast this side moved relative to the other.
/// </summary>
public readonly struct Collision
{
    internal Collision(Collider collider, Vector3 point, Vector3 normal, Vector3 relativeVelocity)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        RelativeVelocity = relativeVelocity;
    }

    /// <summary>The other collider.</summary>
    public Collider Collider { get; }

    /// <summary>The object of the other collider; none for a collider that was added to the world by hand.</summary>
    public SceneObject? SceneObject => Collider.Owner as SceneObject;

    /// <summary>The other collider's body, if it has one.</summary>
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    /// <summary>The first contact point, in world space.</summary>
    public Vector3 Point { get; }

    /// <summary>Unit normal of the contact, pointing from the other collider towards this side.</summary>
    public Vector3 Normal { get; }

    /// <summary>This side's velocity minus the other's, as they were when they met.</summary>
    public Vector3 RelativeVelocity { get; }
}
