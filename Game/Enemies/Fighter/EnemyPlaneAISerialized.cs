/*
 * Lets a fighter template's root carry the EnemyPlaneAIComp values EnemyTemplates.Fighter sets
 * from its kind.
 */
using Korin.EcsBridge;

namespace Game.Enemies.Fighter;

public sealed class EnemyPlaneAISerialized : SerializedComponent<EnemyPlaneAIComp>
{
}
