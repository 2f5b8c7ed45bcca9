/*
 * Holds the pieces of a bar that CooldownUISystem moves, shows and fills.
 */
using EmberWings.Engine;
using Korin.Ecs;

namespace Game.Weapons;

/// <summary>One cooldown bar.</summary>
[Serializable]
public struct CooldownUIComp : IComponent
{
    public RectTransform? rectTransform;
    public Image? bar;
}
