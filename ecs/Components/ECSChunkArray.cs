using System.Runtime.CompilerServices;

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

    // Chunks made ahead of need, handed to the table one at a time in the order they were made. A walk streams
    // through a column chunk after chunk; chunks made one by one land between whatever else was allocated
    // meanwhile (the other columns, every entity's data), and each jump costs a memory round trip that the
    // 64 rows of a chunk cannot hide. Made in a batch, they sit back to back instead.
    private T[][] spareChunks = [];
    private int nextSpareChunk;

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
        if (nextSpareChunk == spareChunks.Length)
        {
            MakeSpareChunks(chunks);
        }

        var chunk = spareChunks[nextSpareChunk];
        spareChunks[nextSpareChunk++] = null!;
        Array.Resize(ref itemArrays, chunks + 1);
        itemArrays[chunks] = chunk;
    }

    // As many as the column already has, so a small column keeps at most as many spares as it uses, up to about
    // 16 KiB of them, past which one jump per batch no longer shows.
    private void MakeSpareChunks(int chunks)
    {
        const int BatchBytes = 16 * 1024;
        var chunkBytes = Math.Max(1, chunkSize * Unsafe.SizeOf<T>());
        var batch = Math.Max(1, Math.Min(chunks, BatchBytes / chunkBytes));
        spareChunks = new T[batch][];
        for (var k = 0; k < batch; k++)
        {
            spareChunks[k] = new T[chunkSize];
        }

        nextSpareChunk = 0;
    }
}
