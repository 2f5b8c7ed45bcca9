namespace Korin.Ecs;

/// <summary>The id slot of component type T: 0 until the registry numbers the types, then 1 to N.</summary>
public static class ComponentInfo<T>
    where T : struct, IComponent
{
    public static int id { get; internal set; }

    // The pool factory the registry keeps per id, so an archetype that only knows ids can build its columns.
    internal static IComponentPool CreatePool() => new ComponentPool<T>();
}
