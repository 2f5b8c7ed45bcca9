using EmberWings.Engine;
using Korin.Ecs;

namespace Game.Missions.Convoy;

/// <summary>The convoy's health bar.</summary>
[Serializable]
public struct ArmyIndicatorComp : IComponent
{
    public Image? healthSliderImage;

    /// <summary>The convoy's total health when the mission started.</summary>
    [NonSerialized]
    public float maxHealth;
}
