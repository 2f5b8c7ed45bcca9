/*
 * Closes the generic SerializedComponent over MiniMapIndicatorComp, a different type from
 * HasMinimapIndicatorComp.
 */
using Korin.EcsBridge;

namespace Game;

public sealed class MiniMapIndicatorSerialized : SerializedComponent<MiniMapIndicatorComp>
{
}
