namespace Korin.Ecs;

/// <summary>
/// Which rows of a chunk a walk visits. A walk is compiled once per selection, so the untagged one costs no
/// test at all per row.
/// </summary>
internal interface IRowSelection
{
    void EnterChunk(int chunk);

    bool Visits(int slot);
}
