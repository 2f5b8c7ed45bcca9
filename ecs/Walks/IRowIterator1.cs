namespace Korin.Ecs;

/// <summary>
/// A walk's row body as a struct: the walk is compiled for the struct, so the body is inlined instead of
/// called through a delegate on every row. For the hottest systems; delegates serve everything else.
/// </summary>
public interface IRowIterator<Component1>
    where Component1 : struct, IComponent
{
    void Visit(ref Component1 component1);
}
