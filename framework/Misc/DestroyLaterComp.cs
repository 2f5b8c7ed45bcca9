using Korin.Ecs;

namespace Korin.Misc;

/// <summary>Ends its entity once the time left has run out.</summary>
[Serializable]
public struct DestroyLaterComp : IComponent
{
    /// <summary>Seconds left before the entity is destroyed.</summary>
    public float lifeTime;
}
