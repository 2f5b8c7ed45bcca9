/*
 * Keeps a box's centre and half-extents on the scene side and builds the core BoxCollider from
 * them when Collider is first read. From then on each setter updates both the stored value and the
 * core.
 */
using System.Numerics;

namespace EmberWings.Engine;

public sealed class BoxColliderBehaviour : ColliderBehaviour
{
    private Vector3 center;
    private Vector3 halfExtents = new(0.5f);

    [NonSerialized]
    private BoxCollider? core;

    public override BoxCollider Collider => core ??= Configure(new BoxCollider { Center = center, HalfExtents = halfExtents });

    /// <summary>Centre in the object's local space.</summary>
    public Vector3 Center
    {
        get => center;
        set
        {
            center = value;
            if (core is not null)
            {
                core.Center = value;
            }
        }
    }

    /// <summary>Half the box's size along each local axis, before the object's scale.</summary>
    public Vector3 HalfExtents
    {
        get => halfExtents;
        set
        {
            // Checked before anything is stored, so a rejected value leaves field and core
            // unchanged. Zero is allowed.
            if (value.X < 0f || value.Y < 0f || value.Z < 0f)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "Half-extents cannot be negative.");
            }

            halfExtents = value;
            if (core is not null)
            {
                core.HalfExtents = value;
            }
        }
    }

    /// <summary>
    /// Returns null before first use instead of creating the collider, unlike Collider.
    /// </summary>
    private protected override Collider? Core => core;
}
