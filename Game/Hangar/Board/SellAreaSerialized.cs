/*
 * Carries the sell area's component, with its price and text effect.
 */
using Korin.EcsBridge;

namespace Game.Hangar.Board;

public sealed class SellAreaSerialized : SerializedComponent<SellAreaComp>
{
}
