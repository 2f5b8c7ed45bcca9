/*
 * Closes the generic SerializedComponent over EnemyArmyKillerPlaneAIComp, a different type from
 * EnemyPlaneAIComp.
 */
using Korin.EcsBridge;

namespace Game;

public sealed class EnemyArmyKillerPlaneAISerialized : SerializedComponent<EnemyArmyKillerPlaneAIComp>
{
}
