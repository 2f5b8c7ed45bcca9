using EmberWings.Engine;
using Korin.Ecs;

namespace Game.Missions.Convoy;

/// <summary>The convoy's route bar: a fill and a marker sliding along it; its own rectangle gives the bar's width.</summary>
[Serializable]
public struct ArmyTargetBarComp : IComponent
{
    public Image? targetReachSliderImage;
    public RectTransform? sliderIndicator;
}
