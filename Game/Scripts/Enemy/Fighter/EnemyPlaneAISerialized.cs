/*
 * Closes the generic SerializedComponent over EnemyPlaneAIComp; behaviour comes from the base.
 */
using Korin.EcsBridge;

namespace Game;

public sealed class EnemyPlaneAISerialized : SerializedComponent<EnemyPlaneAIComp>
{
}
