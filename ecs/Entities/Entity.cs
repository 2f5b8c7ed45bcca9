namespace Korin.Ecs;

/// <summary>
/// The handle game code holds. It survives archetype moves and is dead for good once its entity is
/// destroyed, even after the slot is reused, because the slot's generation moves on.
/// </summary>
public readonly struct Entity : IEquatable<Entity>
{
    public static readonly Entity Null = new(null, -1, -1);

    public readonly EntityId id;
    public readonly World? world;

    public Entity(World? world, int idx, int generationId)
    {
        id = new EntityId(idx, generationId);
        this.world = world;
    }

    public bool IsAlive() => world is not null && world.IsEntityAlive(id);

    public bool IsNull() => id.idx == Null.id.idx && id.generationId == Null.id.generationId;

    /// <summary>Destroys at once, or at the end of the running iteration; a handle without a world fails.</summary>
    public void Destroy() => world!.DestroyEntity(id);

    /// <summary>Adds T (the zero value without an argument), or overwrites it; see <see cref="World.AddComponent{T}"/>.</summary>
    public void AddComponent<T>(T componentValue = default)
        where T : struct, IComponent => world!.AddComponent(id, componentValue);

    public void RemoveComponent<T>()
        where T : struct, IComponent => world!.RemoveComponent<T>(id);

    public ref T GetComponent<T>()
        where T : struct, IComponent => ref world!.GetComponent<T>(id);

    public bool HasComponent<T>()
        where T : struct, IComponent => world!.HasComponent<T>(id);

    // Worlds are not compared: a handle names a slot life, and scenes never mix handles of two worlds.
    public static bool operator ==(Entity left, Entity right) => left.Equals(right);

    public static bool operator !=(Entity left, Entity right) => !left.Equals(right);

    public bool Equals(Entity other) => id.idx == other.id.idx && id.generationId == other.id.generationId;

    public override bool Equals(object? obj) => obj is Entity other && Equals(other);

    public override int GetHashCode() => unchecked(id.idx * 397) ^ id.generationId;

    public override string ToString()
    {
        if (world is not null)
        {
            return $"Entity {id.idx},{id.generationId}";
        }

        return IsNull() ? "Entity.Null" : "Entity - Undefined";
    }
}
