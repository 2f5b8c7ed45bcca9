using EmberWings.Engine;

namespace Korin.Core;

/// <summary>Raises <see cref="listener"/> for every contact of this object's colliders that ends.</summary>
public sealed class CollisionExit : Behaviour, ICollisionListener
{
    [field: NonSerialized]
    public event Action<Collision>? listener;

    void ICollisionListener.OnCollisionExit(Collision collision) => listener?.Invoke(collision);
}
