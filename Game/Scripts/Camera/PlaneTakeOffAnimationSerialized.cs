/*
 * Closes the generic SerializedComponent over PlaneTakeOffAnimationComp; behaviour comes from the
 * base.
 */
using Korin.EcsBridge;

namespace Game;

public sealed class PlaneTakeOffAnimationSerialized : SerializedComponent<PlaneTakeOffAnimationComp>
{
}
