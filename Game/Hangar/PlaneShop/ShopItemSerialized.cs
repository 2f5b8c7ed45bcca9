/*
 * Attaches an authored ShopItemComp to a scene object, relying wholly on its base class.
 */
using Korin.EcsBridge;

namespace Game.Hangar.PlaneShop;

public sealed class ShopItemSerialized : SerializedComponent<ShopItemComp>
{
}
