/*
 * Closes the generic SerializedComponent over HasMinimapIndicatorComp, a different type from
 * MiniMapIndicatorComp.
 */
using Korin.EcsBridge;

namespace Game;

public sealed class HasMinimapIndicatorSerialized : SerializedComponent<HasMinimapIndicatorComp>
{
}
