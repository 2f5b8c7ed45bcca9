namespace Korin.Ecs;

/// <summary>The per-type store of queued adds or removals that the playback drives.</summary>
public interface IOperationPool
{
    /// <summary>After the moves: stores a queued add's value in the entity's row.</summary>
    void Execute(World world, EntityId entityId, int operationIdx);

    /// <summary>Before the moves: applies the queued operation to the entity's bit set.</summary>
    void UpdateBitSet(World world, EntityId entityId, int operationIdx);

    /// <summary>Forgets the queued operations, keeping the storage.</summary>
    void Reset();
}
