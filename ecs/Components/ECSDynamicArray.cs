namespace Korin.Ecs;

/// <summary>
/// A contiguous growable array handing out references to its slots. It doubles when full and then moves
/// its elements, so a reference taken before a growing <see cref="Add"/> no longer names the live slot.
/// </summary>
public sealed class ECSDynamicArray<T>
{
    internal T[] items;

    /// <summary>Slots 0 .. numberOfItems - 1 hold the elements; owners lower or clear it themselves.</summary>
    public int numberOfItems;

    public ECSDynamicArray(int initSize)
    {
        items = new T[initSize];
    }

    /// <summary>Checked against the capacity only, so owners can reach a slot they have just vacated.</summary>
    public ref T this[int i] => ref items[i];

    /// <summary>Appends a slot without clearing it: it holds whatever it last held.</summary>
    public ref T Add()
    {
        var n = numberOfItems;
        if (n >= items.Length)
        {
            Grow();
        }

        numberOfItems = n + 1;
        return ref items[n];
    }

    private void Grow()
    {
        // An array made with no slots could never double; give it one.
        var bigger = new T[Math.Max(1, items.Length << 1)];
        Array.Copy(items, bigger, items.Length);
        items = bigger;
    }
}
