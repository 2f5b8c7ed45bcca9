/*
 * Lets scene objects author EnemyArmyKillerPlaneAIComp values through the SerializedComponent
 * base, overriding nothing.
 */
using Korin.EcsBridge;

namespace Game.Missions.Convoy;

public sealed class EnemyArmyKillerPlaneAISerialized : SerializedComponent<EnemyArmyKillerPlaneAIComp>
{
}
