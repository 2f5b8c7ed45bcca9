namespace Korin.Ecs;

/// <summary>Names two components of one entity by pool and row; used at once like the single handle.</summary>
public readonly struct ComponentRef<T1, T2>
    where T1 : struct, IComponent
    where T2 : struct, IComponent
{
    public readonly ComponentPool<T1>? pool1;
    public readonly ComponentPool<T2>? pool2;
    public readonly int componentIdx1;
    public readonly int componentIdx2;

    public ComponentRef(ComponentPool<T1> pool1, int componentIdx1, ComponentPool<T2> pool2, int componentIdx2)
    {
        this.pool1 = pool1;
        this.pool2 = pool2;
        this.componentIdx1 = componentIdx1;
        this.componentIdx2 = componentIdx2;
    }

    public ref T1 ref1 => ref pool1![componentIdx1];

    public ref T2 ref2 => ref pool2![componentIdx2];
}
