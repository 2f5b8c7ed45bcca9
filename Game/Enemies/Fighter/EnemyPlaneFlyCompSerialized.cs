/*
 * Binds EnemyPlaneFlyComp to the generic serialized component, adding no behaviour.
 */
using Korin.EcsBridge;

namespace Game.Enemies.Fighter;

public sealed class EnemyPlaneFlyCompSerialized : SerializedComponent<EnemyPlaneFlyComp>
{
}
