namespace Korin.Ecs;

/// <summary>Shared objects handed to systems by their exact type.</summary>
public sealed partial class World
{
    /// <summary>Makes the object available under T exactly (not its base types); a second injection of T fails.</summary>
    public void Inject<T>(T? value)
        where T : class => injections.Add(typeof(T), value);

    /// <summary>The object injected under T, or none.</summary>
    public T? GetInjection<T>()
        where T : class => injections.TryGetValue(typeof(T), out var value) ? (T?)value : null;
}
