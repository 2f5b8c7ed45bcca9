/*
 * Keeps a capsule's centre, radius, height and axis on the scene side and creates the core
 * CapsuleCollider only when Collider is first read. Setters store the value and, once the core
 * exists, pass it on, so both stay equal whichever comes first.
 */
using System.Numerics;

namespace EmberWings.Engine;

public sealed class CapsuleColliderBehaviour : ColliderBehaviour
{
    private Vector3 center;
    private float radius = 0.5f;
    private float height = 2f;
    private CapsuleDirection direction = CapsuleDirection.Y;

    [NonSerialized]
    private CapsuleCollider? core;

    /// <summary>
    /// Configure adds the owner and trigger flag; later reads return the same instance, which the
    /// physics world identifies by reference.
    /// </summary>
    public override CapsuleCollider Collider =>
        core ??= Configure(new CapsuleCollider { Center = center, Radius = radius, Height = height, Direction = direction });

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

    public float Radius
    {
        get => radius;
        set
        {
            // Throws before the field changes, so field and core keep the old radius; zero passes.
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            radius = value;
            if (core is not null)
            {
                core.Radius = value;
            }
        }
    }

    /// <summary>Full length from tip to tip, caps included.</summary>
    public float Height
    {
        get => height;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            height = value;
            if (core is not null)
            {
                core.Height = value;
            }
        }
    }

    /// <summary>The local axis the capsule lies along.</summary>
    public CapsuleDirection Direction
    {
        get => direction;
        set
        {
            direction = value;
            if (core is not null)
            {
                core.Direction = value;
            }
        }
    }

    /// <summary>
    /// Lets the base class pass on a trigger change without forcing the collider into existence;
    /// Configure applies the flag later.
    /// </summary>
    private protected override Collider? Core => core;
}
