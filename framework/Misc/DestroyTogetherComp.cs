using Korin.Ecs;

namespace Korin.Misc;

/// <summary>Ends its entity once the partner entity is no longer alive.</summary>
[Serializable]
public struct DestroyTogetherComp : IComponent
{
    public Entity entity;
}
