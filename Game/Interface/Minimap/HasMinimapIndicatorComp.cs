using EmberWings.Engine;
using Korin.Ecs;

namespace Game.Interface.Minimap;

/// <summary>An entity shown on the minimap, by a marker made from this template.</summary>
[Serializable]
public struct HasMinimapIndicatorComp : IComponent
{
    public Template? indicatorEntityTemplate;
}
