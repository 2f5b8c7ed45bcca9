namespace Korin.Ecs;

public static class EntityConstructorWorldExtensions
{
    /// <summary>A new factory for one constructor registration.</summary>
    public static EntityConstructorFactory C(this World world) => new(world);
}
