/*
 * Lets scene objects author EnemySpawnerArmyComp values through the SerializedComponent base,
 * overriding nothing.
 */
using Korin.EcsBridge;

namespace Game.Missions.Convoy;

public sealed class EnemySpawnerArmySerialized : SerializedComponent<EnemySpawnerArmyComp>
{
}
