/*
 * Binds the popup's PlaneShopPopupComp to SerializedComponent, adding no behaviour.
 */
using Korin.EcsBridge;

namespace Game.Hangar.PlaneShop;

public sealed class PlaneShopPopupSerialized : SerializedComponent<PlaneShopPopupComp>
{
}
