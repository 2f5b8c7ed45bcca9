/*
 * Closes the generic SerializedComponent over TargetIndicatorComp, a different type from
 * HasTargetIndicatorComp.
 */
using Korin.EcsBridge;

namespace Game;

public sealed class TargetIndicatorSerialized : SerializedComponent<TargetIndicatorComp>
{
}
