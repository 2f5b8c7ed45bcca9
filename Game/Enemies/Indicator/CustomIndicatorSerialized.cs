/*
 * Binds the generic SerializedComponent base to CustomIndicatorComp, adding no members.
 */
using Korin.EcsBridge;

namespace Game.Enemies.Indicator;

public sealed class CustomIndicatorSerialized : SerializedComponent<CustomIndicatorComp>
{
}
