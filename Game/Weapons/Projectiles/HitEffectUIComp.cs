using EmberWings.Engine;
using Korin.Ecs;

namespace Game.Weapons.Projectiles;

/// <summary>Where the mission interface shows damage numbers, and the template of one number.</summary>
[Serializable]
public struct HitEffectUIComp : IComponent
{
    public Template? hitEffectTemplate;
    public RectTransform? hitEffectContainer;
}
