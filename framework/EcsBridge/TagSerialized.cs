using Korin.Ecs;

namespace Korin.EcsBridge;

/// <summary>Tags an entity by name; entities tagged with the same name share the number filters select by.</summary>
public sealed class TagSerialized : SerializedComponent<TagComp>
{
    public string tagName = string.Empty;

    public override TagComp GetComponent()
    {
        component.tagHash = Tag.Hash(tagName);
        return component;
    }
}
