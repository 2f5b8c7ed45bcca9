namespace Korin.Ecs;

/// <summary>The pool type of one component id: names it and makes new, empty pools of it.</summary>
public sealed class ComponentPoolType
{
    private readonly Func<IComponentPool> factory;

    internal ComponentPoolType(Type type, Func<IComponentPool> factory)
    {
        Type = type;
        this.factory = factory;
    }

    /// <summary>The closed <see cref="ComponentPool{T}"/> type.</summary>
    public Type Type { get; }

    public IComponentPool CreatePool() => factory();
}
