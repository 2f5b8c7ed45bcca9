using EmberWings.Engine;

namespace Korin.Core;

/// <summary>Raises <see cref="listener"/> for every contact of this object's colliders that continues, each physics step.</summary>
public sealed class CollisionStay : Behaviour, ICollisionListener
{
    [field: NonSerialized]
    public event Action<Collision>? listener;

    void ICollisionListener.OnCollisionStay(Collision collision) => listener?.Invoke(collision);
}
