/*
 * Binds GroundTargetComp to the generic serialized component, adding no behaviour.
 */
using Korin.EcsBridge;

namespace Game.Enemies.GroundTarget;

public sealed class GroundTargetSerialized : SerializedComponent<GroundTargetComp>
{
}
