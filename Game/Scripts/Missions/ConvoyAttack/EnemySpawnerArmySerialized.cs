/*
 * Closes the generic SerializedComponent over EnemySpawnerArmyComp; behaviour comes from the base.
 */
using Korin.EcsBridge;

namespace Game;

public sealed class EnemySpawnerArmySerialized : SerializedComponent<EnemySpawnerArmyComp>
{
}
