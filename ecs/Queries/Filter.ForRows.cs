namespace Korin.Ecs;

/// <summary>Walks whose row body is a struct, compiled per struct so that no call is made per row.</summary>
public readonly partial struct Filter
{
    /// <summary>The walk of <see cref="For{Component1}(Iterator{Component1})"/> with the row body in a struct; the struct's state is kept.</summary>
    public Filter For<TIterator, Component1>(ref TIterator iterator)
        where TIterator : struct, IRowIterator<Component1>
        where Component1 : struct, IComponent
    {
        componentMask.IncludeComponent(ComponentInfo<Component1>.id);
        Walk<RowWalk<TIterator, Component1>, TIterator>(ref iterator);
        return this;
    }

    /// <summary>The walk of <see cref="For{Component1, Component2}(Iterator{Component1, Component2})"/> with the row body in a struct; the struct's state is kept.</summary>
    public Filter For<TIterator, Component1, Component2>(ref TIterator iterator)
        where TIterator : struct, IRowIterator<Component1, Component2>
        where Component1 : struct, IComponent
        where Component2 : struct, IComponent
    {
        componentMask.IncludeComponent(ComponentInfo<Component1>.id);
        componentMask.IncludeComponent(ComponentInfo<Component2>.id);
        Walk<RowWalk<TIterator, Component1, Component2>, TIterator>(ref iterator);
        return this;
    }

    /// <summary>The walk of <see cref="For{Component1, Component2, Component3}(Iterator{Component1, Component2, Component3})"/> with the row body in a struct; the struct's state is kept.</summary>
    public Filter For<TIterator, Component1, Component2, Component3>(ref TIterator iterator)
        where TIterator : struct, IRowIterator<Component1, Component2, Component3>
        where Component1 : struct, IComponent
        where Component2 : struct, IComponent
        where Component3 : struct, IComponent
    {
        componentMask.IncludeComponent(ComponentInfo<Component1>.id);
        componentMask.IncludeComponent(ComponentInfo<Component2>.id);
        componentMask.IncludeComponent(ComponentInfo<Component3>.id);
        Walk<RowWalk<TIterator, Component1, Component2, Component3>, TIterator>(ref iterator);
        return this;
    }
}
