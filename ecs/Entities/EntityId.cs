namespace Korin.Ecs;

/// <summary>An entity's slot in its world's entity table and the slot's generation when the handle was made.</summary>
public readonly struct EntityId
{
    public readonly int idx;
    public readonly int generationId;

    public EntityId(int idx, int generationId)
    {
        this.idx = idx;
        this.generationId = generationId;
    }
}
