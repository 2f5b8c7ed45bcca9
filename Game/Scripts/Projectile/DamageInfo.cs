using System.Numerics;

namespace Game;

/// <summary>One strike's damage and where it landed.</summary>
public struct DamageInfo
{
    public long damage;
    public Vector3 hitPoint;
}
