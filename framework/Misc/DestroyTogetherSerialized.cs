using Korin.Ecs;
using Korin.EcsBridge;

namespace Korin.Misc;

/// <summary>
/// Names the partner as a bound scene object; binding makes every entity of a batch before it sets any up, so
/// the partner's entity exists when this value is handed over.
/// </summary>
public sealed class DestroyTogetherSerialized : SerializedComponent<DestroyTogetherComp>
{
    public SceneObjectEntity? entity;

    public override DestroyTogetherComp GetComponent()
    {
        // No partner means nothing keeps this entity alive, the same as a partner that has already died.
        component.entity = entity is null ? Entity.Null : entity.entity;
        return component;
    }
}
