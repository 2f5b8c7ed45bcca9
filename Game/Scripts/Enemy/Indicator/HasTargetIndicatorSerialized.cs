/*
 * Closes the generic SerializedComponent over HasTargetIndicatorComp, a different type from
 * TargetIndicatorComp.
 */
using Korin.EcsBridge;

namespace Game;

public sealed class HasTargetIndicatorSerialized : SerializedComponent<HasTargetIndicatorComp>
{
}
