namespace Korin.Ecs;

/// <summary>The world's record of one entity slot.</summary>
public struct EntityData
{
    /// <summary>0 or more while the slot is in use, negative while it is free.</summary>
    public int generationId;

    /// <summary>The archetype holding the entity's components; none before its first component and while free.</summary>
    public Archetype? archetype;

    /// <summary>The entity's row in <see cref="archetype"/>; -1 once the slot is freed.</summary>
    public int archetypeIdx;

    /// <summary>The entity's component set. Its words belong to the slot for the table's life and are reused.</summary>
    public BitSet componentBitSet;
}
