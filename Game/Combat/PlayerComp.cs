using Korin.Ecs;

namespace Game.Combat;

/// <summary>Marks the player's plane.</summary>
public struct PlayerComp : IComponent
{
}
