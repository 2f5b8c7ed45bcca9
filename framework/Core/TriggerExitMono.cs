using EmberWings.Engine;

namespace Korin.Core;

/// <summary>Raises <see cref="listener"/> with the other collider when it leaves this object's trigger.</summary>
public sealed class TriggerExitMono : Behaviour, ITriggerListener
{
    [field: NonSerialized]
    public event Action<Collider>? listener;

    void ITriggerListener.OnTriggerExit(Collider other) => listener?.Invoke(other);
}
