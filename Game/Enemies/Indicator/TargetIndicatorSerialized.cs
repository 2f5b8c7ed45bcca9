/*
 * Binds the generic SerializedComponent base to TargetIndicatorComp, adding no members.
 */
using Korin.EcsBridge;

namespace Game.Enemies.Indicator;

public sealed class TargetIndicatorSerialized : SerializedComponent<TargetIndicatorComp>
{
}
