namespace Korin.Ecs;

/// <summary>
/// One column of component values of one archetype, one row per entity, kept dense by swap-and-remove.
/// The hooks belong to the component type and apply to every pool of it.
/// </summary>
public sealed class ComponentPool<T> : IComponentPool
    where T : struct, IComponent
{
    internal const int ChunkSize = 64;

    public delegate void ResetFunction(ref T component);

    public delegate void AssignFunction(ref T component, T value);

    internal readonly ECSChunkArray<T> components = new(ChunkSize, 1);

    /// <summary>Runs on a value that leaves its entity for good, before its row is overwritten.</summary>
    public static ResetFunction? Reset;

    /// <summary>Replaces the plain store when a value first comes onto an entity; it stores the value itself.</summary>
    public static AssignFunction? Assign;

    public ref T this[int i] => ref components[i];

    public void AddComponent() => components.Add();

    public void SetNewComponent(int idx, T value)
    {
        ref var row = ref components[idx];
        var assign = Assign;
        if (assign is not null)
        {
            assign(ref row, value);
            return;
        }

        row = value;
    }

    public void CopyComponentData(IComponentPool otherPool, int componentIdxAtOther, int componentIdx)
    {
        var other = (ComponentPool<T>)otherPool;
        ref var target = ref components[componentIdx];
        target = other.components[componentIdxAtOther];
    }

    public void SwapAndRemoveComponentMoved(int idx)
    {
        CheckLiveRow(idx);
        RemoveRow(idx);
    }

    public void SwapAndRemove(int idx)
    {
        CheckLiveRow(idx);
        var reset = Reset;
        if (reset is not null)
        {
            reset(ref components[idx]);
        }

        RemoveRow(idx);
    }

    private void RemoveRow(int idx)
    {
        ref var row = ref components[idx];
        var last = components.numberOfItems - 1;
        components.numberOfItems = last;
        ref var lastRow = ref components[last];
        row = lastRow;
        lastRow = default;
    }

    // A removal outside the live rows would drive the count negative or pull a stale slot into the column.
    // It fails as any index outside the storage does, so callers see one kind of range error.
    private void CheckLiveRow(int idx)
    {
        if ((uint)idx >= (uint)components.numberOfItems)
        {
            ThrowNotALiveRow(idx);
        }
    }

    private void ThrowNotALiveRow(int idx) =>
        throw new IndexOutOfRangeException($"Row {idx} is not a live row of a pool of {typeof(T).Name} with {components.numberOfItems} rows.");
}
