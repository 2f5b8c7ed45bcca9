namespace Korin.Ecs;

/// <summary>The three-component row body of a struct-driven walk; see <see cref="IRowIterator{Component1}"/>.</summary>
public interface IRowIterator<Component1, Component2, Component3>
    where Component1 : struct, IComponent
    where Component2 : struct, IComponent
    where Component3 : struct, IComponent
{
    void Visit(ref Component1 component1, ref Component2 component2, ref Component3 component3);
}
