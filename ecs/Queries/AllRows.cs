/*
 * Holds no state and answers true for any slot, so once Visits is inlined the row test can drop
 * out.
 */
using System.Runtime.CompilerServices;

namespace Korin.Ecs;

/// <summary>The selection of an untagged filter: every row.</summary>
internal struct AllRows : IRowSelection
{
    public static bool VisitsEveryRow => true;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public readonly void EnterChunk(int chunk)
    {
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public readonly bool Visits(int slot) => true;
}
