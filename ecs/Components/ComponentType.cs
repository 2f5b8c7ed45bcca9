namespace Korin.Ecs;

/// <summary>What the registry keeps of a component type: its short name, its pool type and its id slot.</summary>
public sealed class ComponentType
{
    private readonly Action<int> writeId;

    private ComponentType(Type type, ComponentPoolType poolType, Action<int> writeId)
    {
        Type = type;
        PoolType = poolType;
        this.writeId = writeId;
    }

    public Type Type { get; }

    /// <summary>The type name without namespace.</summary>
    public string Name => Type.Name;

    public ComponentPoolType PoolType { get; }

    internal static ComponentType Of<T>()
        where T : struct, IComponent =>
        new(typeof(T), new ComponentPoolType(typeof(ComponentPool<T>), ComponentInfo<T>.CreatePool), WriteId<T>);

    internal void WriteId(int id) => writeId(id);

    private static void WriteId<T>(int id)
        where T : struct, IComponent => ComponentInfo<T>.id = id;
}
