using Korin.Ecs;

namespace Game.Enemies.Fighter;

/// <summary>Marks an enemy (a fighter or a gun) that is attacking the player; the indicators show it.</summary>
public struct AttackingPlayerComp : IComponent
{
}
