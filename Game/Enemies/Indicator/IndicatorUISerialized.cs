/*
 * Binds the generic SerializedComponent base to IndicatorUIComp, adding no members.
 */
using Korin.EcsBridge;

namespace Game.Enemies.Indicator;

public sealed class IndicatorUISerialized : SerializedComponent<IndicatorUIComp>
{
}
