namespace Korin.Ecs;

/// <summary>The entity's tag, as the number <see cref="Tag.Hash"/> gave its name.</summary>
public struct TagComp : IComponent
{
    public int tagHash;
}
