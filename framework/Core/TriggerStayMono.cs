using EmberWings.Engine;

namespace Korin.Core;

/// <summary>Raises <see cref="listener"/> with the other collider when it stays in this object's trigger, each physics step.</summary>
public sealed class TriggerStayMono : Behaviour, ITriggerListener
{
    [field: NonSerialized]
    public event Action<Collider>? listener;

    void ITriggerListener.OnTriggerStay(Collider other) => listener?.Invoke(other);
}
