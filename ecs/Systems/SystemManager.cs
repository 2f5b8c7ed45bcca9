namespace Korin.Ecs;

/// <summary>Creates each system type on its first request and keeps that one instance for the scene.</summary>
public sealed class SystemManager
{
    private readonly Dictionary<Type, SystemBase> systems = [];
    public readonly World world;

    // The systems again by a number each type draws once per process: the scenes ask for dozens every frame.
    private SystemBase?[] bySlot = [];

    public SystemManager(World world)
    {
        this.world = world;
    }

    /// <summary>Fired once for every system the registry takes in, after it is connected and registered.</summary>
    public event Action<SystemBase>? onNewSystem;

    public T Get<T>()
        where T : SystemBase, new()
    {
        var slot = SystemSlot<T>.Number;
        if (slot < bySlot.Length && bySlot[slot] is T known)
        {
            return known;
        }

        if (systems.TryGetValue(typeof(T), out var system))
        {
            Remember(slot, system);
            return (T)system;
        }

        var created = new T();
        created.systemManager = this;
        Add(created, typeof(T));
        Remember(slot, created);
        return created;
    }

    private void Remember(int slot, SystemBase system)
    {
        if (slot >= bySlot.Length)
        {
            Array.Resize(ref bySlot, Math.Max(slot + 1, bySlot.Length * 2));
        }

        bySlot[slot] = system;
    }

    private static class SystemSlot<T>
    {
        public static readonly int Number = Interlocked.Increment(ref SlotCounter.Last) - 1;
    }

    private static class SlotCounter
    {
        public static int Last;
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
