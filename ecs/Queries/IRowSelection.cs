namespace Korin.Ecs;

/// <summary>
/// Which rows of a chunk a walk visits. A walk is compiled once per selection, so the untagged one costs no
/// test at all per row.
/// </summary>
internal interface IRowSelection
{
    /// <summary>True when <see cref="Visits"/> always answers true, so a loop may take rows in groups.</summary>
    static abstract bool VisitsEveryRow { get; }

    void EnterChunk(int chunk);

    bool Visits(int slot);
}
