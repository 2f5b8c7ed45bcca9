using EmberWings.Engine;
using Korin.Ecs;

namespace Game.Weapons;

/// <summary>The interface object the cooldown bars are placed under.</summary>
[Serializable]
public struct CooldownUIContainerComp : IComponent
{
    public RectTransform? container;
}
