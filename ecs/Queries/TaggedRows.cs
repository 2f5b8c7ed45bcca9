using System.Runtime.CompilerServices;

namespace Korin.Ecs;

/// <summary>The selection of a tagged filter: the rows whose tag column holds the filter's tag.</summary>
internal struct TaggedRows : IRowSelection
{
    private readonly TagComp[][] chunks;
    private readonly int tag;
    private TagComp[] current;

    public TaggedRows(TagComp[][] chunks, int tag)
    {
        this.chunks = chunks;
        this.tag = tag;
        current = [];
    }

    public static bool VisitsEveryRow => false;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void EnterChunk(int chunk) => current = chunks[chunk];

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public readonly bool Visits(int slot) => current[slot].tagHash == tag;
}
