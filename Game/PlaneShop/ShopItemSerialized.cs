/*
 * Authors a ShopItemComp on a scene object through the base class's unmodified conversion.
 */
using Korin.EcsBridge;

namespace Game.PlaneShop;

public sealed class ShopItemSerialized : SerializedComponent<ShopItemComp>
{
}
