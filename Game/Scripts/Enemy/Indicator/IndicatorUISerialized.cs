/*
 * Closes the generic SerializedComponent over IndicatorUIComp; behaviour comes from the base.
 */
using Korin.EcsBridge;

namespace Game;

public sealed class IndicatorUISerialized : SerializedComponent<IndicatorUIComp>
{
}
