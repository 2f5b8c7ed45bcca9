namespace Korin.Ecs;

/// <summary>
/// The row loop of one walk form over one archetype's counted rows, chunk by chunk. Implemented by empty
/// structs so that every form gets a loop compiled for its own body and component types.
/// </summary>
internal interface IArchetypeRows<TBody>
{
    static abstract void Visit<TSelection>(ref TBody body, Archetype archetype, int count, ref TSelection selection)
        where TSelection : struct, IRowSelection;
}
