using Korin.Ecs;

namespace Game.Weapons.Projectiles;

/// <summary>Marks a projectile the player fired: its strikes show damage numbers.</summary>
public struct PlayerOwnsComp : IComponent
{
}
