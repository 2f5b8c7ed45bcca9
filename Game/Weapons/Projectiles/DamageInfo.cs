using System.Numerics;

namespace Game.Weapons.Projectiles;

/// <summary>One strike's damage and where it landed.</summary>
public struct DamageInfo
{
    public long damage;
    public Vector3 hitPoint;
}
