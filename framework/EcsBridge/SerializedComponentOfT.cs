using Korin.Ecs;

namespace Korin.EcsBridge;

/// <summary>The authoring behaviour of component type T; its subclasses are named after the type with "Serialized".</summary>
public abstract class SerializedComponent<T> : SerializedComponent
    where T : struct, IComponent
{
    /// <summary>The authored value.</summary>
    public T component;

    public override int GetId() => ComponentInfo<T>.id;

    /// <summary>Honours T's assign hook, so an authored value joins whatever a value added in code would join.</summary>
    public override void SetValue(Archetype archetype, int archetypeIdx) =>
        archetype.GetComponentPool<T>()!.SetNewComponent(archetypeIdx, GetComponent());

    /// <summary>The value handed to the entity; overrides derive fields or turn object references into entities.</summary>
    public virtual T GetComponent() => component;
}
