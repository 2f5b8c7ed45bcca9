/*
 * Closes the generic SerializedComponent over TargetComp; behaviour comes from the base.
 */
using Korin.EcsBridge;

namespace Game;

public sealed class TargetSerialized : SerializedComponent<TargetComp>
{
}
