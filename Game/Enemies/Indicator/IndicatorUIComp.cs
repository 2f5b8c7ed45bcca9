using EmberWings.Engine;
using Korin.Ecs;

namespace Game.Enemies.Indicator;

/// <summary>The mission canvas's rectangle that every indicator is placed under.</summary>
[Serializable]
public struct IndicatorUIComp : IComponent
{
    public RectTransform? indicatorContainer;
}
