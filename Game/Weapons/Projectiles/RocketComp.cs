using EmberWings.Engine;
using Korin.Ecs;

namespace Game.Weapons.Projectiles;

/// <summary>A homing rocket; the player's guns set its target, layers, damage and speed floor.</summary>
[Serializable]
public struct RocketComp : IComponent
{
    public Entity targetEntity;

    /// <summary>The speed floor, world units per second.</summary>
    public float speed;

    public long damage;
    public Template? explosionParticleTemplate;
    public int targetMask;

    /// <summary>The speed flown now; the authored value is the speed of the first update.</summary>
    public float currentSpeed;
}
