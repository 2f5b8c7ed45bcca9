/*
 * Binds the generic SerializedComponent base to HasTargetIndicatorComp, adding no members.
 */
using Korin.EcsBridge;

namespace Game.Enemies.Indicator;

public sealed class HasTargetIndicatorSerialized : SerializedComponent<HasTargetIndicatorComp>
{
}
