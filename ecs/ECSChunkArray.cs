namespace Korin.Ecs;

/// <summary>
/// Storage of a component column: fixed-size chunks added one at a time, so an element never moves and a
/// reference to a slot stays valid however far the array grows.
/// </summary>
public sealed class ECSChunkArray<T>
{
    // Kept reachable inside the library so a walk can run over one chunk's plain array at a time.
    internal T[][] itemArrays;

    /// <summary>The owner's row count; only the owner lowers it.</summary>
    public int numberOfItems;

    internal readonly int chunkSize;

    public ECSChunkArray(int chunkSize, int nChunks)
    {
        this.chunkSize = chunkSize;
        itemArrays = new T[nChunks][];
        for (var c = 0; c < nChunks; c++)
        {
            itemArrays[c] = new T[chunkSize];
        }
    }

    /// <summary>Served for every index inside the chunks, past the count included.</summary>
    public ref T this[int i] => ref itemArrays[i / chunkSize][i % chunkSize];

    /// <summary>Appends a slot without writing it; grows by exactly one chunk when full.</summary>
    public ref T Add()
    {
        var n = numberOfItems;
        if (n >= itemArrays.Length * chunkSize)
        {
            AddChunk();
        }

        numberOfItems = n + 1;
        return ref this[n];
    }

    private void AddChunk()
    {
        var chunks = itemArrays.Length;
        Array.Resize(ref itemArrays, chunks + 1);
        itemArrays[chunks] = new T[chunkSize];
    }
}
