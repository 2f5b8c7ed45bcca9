using System.Numerics;
using Korin.Ecs;

namespace Game.Weapons.Projectiles;

/// <summary>A strike of the player's own fire, waiting to be shown as a floating number.</summary>
public struct PlayerHit
{
    public long damage;
    public Vector3 hitPoint;
    public Entity hitEntity;
}
