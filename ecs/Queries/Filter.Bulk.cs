namespace Korin.Ecs;

/// <summary>
/// Changes to every matching entity at once. They are walks, so each change is queued and applied at the
/// outermost unlock: complete on return when called outside any walk. None adds C to the mask.
/// </summary>
public readonly partial struct Filter
{
    private static readonly IteratorWithEntity destroyEntity = static entity => entity.world!.DestroyEntity(entity.id);

    public void DestroyAll() => For(destroyEntity);

    /// <summary>
    /// Gives every matching entity C with this value. The value is copied as it is, so a reference inside it
    /// (a list, say) ends up shared by all of them.
    /// </summary>
    public void AddComponentAll<C>(C value)
        where C : struct, IComponent => For(entity => entity.AddComponent(value));

    /// <summary>Takes C from every matching entity; those without C are left as they are.</summary>
    public void RemoveComponentAll<C>()
        where C : struct, IComponent => For(RemoveComponentCallback<C>.callback);

    // One cached callback per component type.
    private static class RemoveComponentCallback<C>
        where C : struct, IComponent
    {
        public static readonly IteratorWithEntity callback = static entity => entity.RemoveComponent<C>();
    }
}
