using EmberWings.Engine;
using Korin.Ecs;

namespace Game.Enemies.Indicator;

/// <summary>A target's own indicator: only the mark and the distance.</summary>
[Serializable]
public struct CustomIndicatorComp : IComponent
{
    public TextLabel? distanceText;
    public Entity targetEntity;
    public RectTransform? rectTransform;
}
