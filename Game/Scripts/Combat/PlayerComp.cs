using Korin.Ecs;

namespace Game;

/// <summary>Marks the player's plane.</summary>
public struct PlayerComp : IComponent
{
}
