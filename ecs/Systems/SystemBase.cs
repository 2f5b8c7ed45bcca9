namespace Korin.Ecs;

/// <summary>
/// Base of every game system. No virtual steps: scene controllers call each system's own methods in their
/// own order. The registry connects a system only after its constructor, so constructors must not reach
/// the world, filters, other systems or injections.
/// </summary>
public abstract class SystemBase
{
    /// <summary>The registry that made the system; none while the constructor runs.</summary>
    public SystemManager? systemManager;

    protected SystemBase()
    {
    }

    public World world => systemManager!.world;

    public Filter Q(int tag = 0) => world.Q(tag);

    public EntityConstructorFactory C() => new(world);

    public T Get<T>()
        where T : SystemBase, new() => systemManager!.Get<T>();

    public T? GetInjection<T>()
        where T : class => world.GetInjection<T>();
}
