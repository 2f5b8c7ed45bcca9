using EmberWings.Engine;
using Korin.Ecs;

namespace Game.Interface.Hud;

/// <summary>The objective panel, which plays its settling animation once at the start.</summary>
[Serializable]
public struct ObjectiveUIContainerComp : IComponent
{
    public Animator? animator;
    public RectTransform? objectiveGridContent;
    public RectTransform? objectiveTitleTransform;
}
