using EmberWings.Engine;

namespace Korin.Core;

/// <summary>Raises <see cref="listener"/> with the other collider when it enters this object's trigger.</summary>
public sealed class TriggerEnterMono : Behaviour, ITriggerListener
{
    [field: NonSerialized]
    public event Action<Collider>? listener;

    void ITriggerListener.OnTriggerEnter(Collider other) => listener?.Invoke(other);
}
