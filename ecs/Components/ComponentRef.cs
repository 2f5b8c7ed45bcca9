namespace Korin.Ecs;

/// <summary>
/// Names one component by pool and row. Rows move on swap-and-remove and the handle is not told, so it is
/// used at once and not kept.
/// </summary>
public readonly struct ComponentRef<T>
    where T : struct, IComponent
{
    public readonly ComponentPool<T>? pool1;
    public readonly int componentIdx1;

    public ComponentRef(ComponentPool<T> pool1, int componentIdx1)
    {
        this.pool1 = pool1;
        this.componentIdx1 = componentIdx1;
    }

    /// <summary>The component in place; the empty handle fails with a null reference.</summary>
    public ref T ref1 => ref pool1![componentIdx1];
}
