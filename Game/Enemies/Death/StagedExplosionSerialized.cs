/*
 * Attaches a StagedExplosionComp to a scene object as a behaviour.
 */
using Korin.EcsBridge;

namespace Game.Enemies.Death;

public sealed class StagedExplosionSerialized : SerializedComponent<StagedExplosionComp>
{
}
