using Korin.Ecs;

namespace Game.Interface.Minimap;

/// <summary>A minimap marker: the entity it marks, and whether it was placed once for good.</summary>
[Serializable]
public struct MiniMapIndicatorComp : IComponent
{
    public Entity targetEntity;
    public bool isStatic;
}
