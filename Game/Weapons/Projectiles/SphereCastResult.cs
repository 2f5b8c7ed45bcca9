using System.Numerics;
using Korin.Ecs;

namespace Game.Weapons.Projectiles;

/// <summary>What a projectile's cast struck; <see cref="Entity.Null"/> for scenery and when nothing was struck.</summary>
public struct SphereCastResult
{
    public Entity hitEntity;
    public Vector3 hitPoint;
    public bool hasResult;
}
