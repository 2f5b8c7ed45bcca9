using EmberWings.Engine;
using Engine.Tests.Support;

namespace Engine.Tests.Physics;

/// <summary>Writes every contact and trigger notification its object hears as "own.kind(other)".</summary>
public sealed class ContactLog : Behaviour, ICollisionListener, ITriggerListener
{
    // A journal is shared by template copies (it is not an authored value), so copies write to the test's one.
    public Journal? Journal;

    public Collision LastCollision;

    public void OnCollisionEnter(Collision collision) => Write("enter", collision);

    public void OnCollisionStay(Collision collision) => Write("stay", collision);

    public void OnCollisionExit(Collision collision) => Write("exit", collision);

    public void OnTriggerEnter(Collider other) => Write("triggerEnter", other);

    public void OnTriggerStay(Collider other) => Write("triggerStay", other);

    public void OnTriggerExit(Collider other) => Write("triggerExit", other);

    private void Write(string kind, Collision collision)
    {
        LastCollision = collision;
        Write(kind, collision.Collider);
    }

    private void Write(string kind, Collider other) => Journal?.Add($"{SceneObject.Name}.{kind}({other.GetSceneObject()?.Name})");
}
