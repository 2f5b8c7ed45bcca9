/*
 * Keeps a sphere's centre and radius as fields and builds the core collider from them on first
 * use; from then on each setter writes both the field and the live collider, so the two agree.
 */
using System.Numerics;

namespace EmberWings.Engine;

public sealed class SphereColliderBehaviour : ColliderBehaviour
{
    private Vector3 center;
    private float radius = 0.5f;

    [NonSerialized]
    private SphereCollider? core;

    public override SphereCollider Collider => core ??= Configure(new SphereCollider { Center = center, Radius = radius });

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

    /// <summary>Radius in local units; the object's largest scale axis grows it.</summary>
    public float Radius
    {
        get => radius;
        set
        {
            // Checked before either copy changes, so a refused value leaves the old radius in
            // both; zero passes.
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            radius = value;
            if (core is not null)
            {
                core.Radius = value;
            }
        }
    }

    private protected override Collider? Core => core;
}
