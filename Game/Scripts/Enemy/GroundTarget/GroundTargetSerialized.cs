/*
 * Closes the generic SerializedComponent over GroundTargetComp; behaviour comes from the base.
 */
using Korin.EcsBridge;

namespace Game;

public sealed class GroundTargetSerialized : SerializedComponent<GroundTargetComp>
{
}
