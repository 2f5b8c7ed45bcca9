/*
 * Carries a TargetComp on a scene object; GroundTargets.Place fills it.
 */
using Korin.EcsBridge;

namespace Game.Combat;

public sealed class TargetSerialized : SerializedComponent<TargetComp>
{
}
