/*
 * Closes the generic SerializedComponent over EnemyPlaneFlyComp; behaviour comes from the base.
 */
using Korin.EcsBridge;

namespace Game;

public sealed class EnemyPlaneFlyCompSerialized : SerializedComponent<EnemyPlaneFlyComp>
{
}
