using Korin.Ecs;

namespace Game.Enemies.Death;

/// <summary>The player's plane has been turned into a falling wreck; its death is played once however long the entity stays.</summary>
public struct PlayerWreckedComp : IComponent
{
}
