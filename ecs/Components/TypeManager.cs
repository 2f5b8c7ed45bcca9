namespace Korin.Ecs;

/// <summary>
/// Collects the component types in registry order. Types are registered explicitly, in the order their ids
/// must have, before the first world is made; there is no scan over assemblies.
/// </summary>
public static class TypeManager
{
    private static readonly List<ComponentType> registered = [];
    private static readonly List<ComponentType> components = [];

    /// <summary>Appends T to the registry order. Each type once, and only before the types are numbered.</summary>
    public static void Register<T>()
        where T : struct, IComponent
    {
        foreach (var type in registered)
        {
            if (type.Type == typeof(T))
            {
                throw new ArgumentException($"Component type {typeof(T).Name} is registered already.", nameof(T));
            }
        }

        // The type list is taken once and never rebuilt: a late type would never get an id.
        if (components.Count > 0)
        {
            throw new InvalidOperationException($"Component type {typeof(T).Name} registered after the component types were numbered.");
        }

        registered.Add(ComponentType.Of<T>());
    }

    /// <summary>The type list itself, filled on first request.</summary>
    public static IReadOnlyList<ComponentType> GetComponentTypes()
    {
        if (components.Count == 0)
        {
            Init();
        }

        return components;
    }

    internal static void Init() => components.AddRange(registered);
}
