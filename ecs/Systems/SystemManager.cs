namespace Korin.Ecs;

/// <summary>Creates each system type on its first request and keeps that one instance for the scene.</summary>
public sealed class SystemManager
{
    private readonly Dictionary<Type, SystemBase> systems = [];
    public readonly World world;

    public SystemManager(World world)
    {
        this.world = world;
    }

    /// <summary>Fired once for every system the registry takes in, after it is connected and registered.</summary>
    public event Action<SystemBase>? onNewSystem;

    public T Get<T>()
        where T : SystemBase, new()
    {
        if (systems.TryGetValue(typeof(T), out var system))
        {
            return (T)system;
        }

        var created = new T();
        created.systemManager = this;
        Add(created, typeof(T));
        return created;
    }

    /// <summary>
    /// Registers the system, then announces it. Registered first, so a listener that asks for the same type
    /// gets this instance instead of making a second one.
    /// </summary>
    public void Add(SystemBase system, Type type)
    {
        systems.Add(type, system);
        onNewSystem?.Invoke(system);
    }
}
