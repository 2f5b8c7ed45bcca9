using Korin.Ecs;

namespace Game;

/// <summary>Marks a projectile the player fired: its strikes show damage numbers.</summary>
public struct PlayerOwnsComp : IComponent
{
}
