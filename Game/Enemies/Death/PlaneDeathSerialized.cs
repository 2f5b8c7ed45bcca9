/*
 * Attaches a PlaneDeathComp, such as EnemyEffects.PlaneDeath builds, to a scene object.
 */
using Korin.EcsBridge;

namespace Game.Enemies.Death;

public sealed class PlaneDeathSerialized : SerializedComponent<PlaneDeathComp>
{
}
