/*
 * Binds the generic SerializedComponent base to HasCustomIndicatorComp, adding no members.
 */
using Korin.EcsBridge;

namespace Game.Enemies.Indicator;

public sealed class HasCustomIndicatorSerialized : SerializedComponent<HasCustomIndicatorComp>
{
}
