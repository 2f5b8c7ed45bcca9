using Korin.Ecs;

namespace Game;

/// <summary>An enemy fighter's guns; the damage of one volley, split over its muzzles.</summary>
[Serializable]
public struct EnemyPlaneShooterComp : IComponent
{
    public int damage;
}
