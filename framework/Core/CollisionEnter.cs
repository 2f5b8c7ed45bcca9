using EmberWings.Engine;

namespace Korin.Core;

/// <summary>Raises <see cref="listener"/> for every contact of this object's colliders that begins.</summary>
public sealed class CollisionEnter : Behaviour, ICollisionListener
{
    [field: NonSerialized]
    public event Action<Collision>? listener;

    void ICollisionListener.OnCollisionEnter(Collision collision) => listener?.Invoke(collision);
}
