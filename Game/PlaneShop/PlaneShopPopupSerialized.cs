/*
 * Authors a PlaneShopPopupComp on a scene object, keeping the base class's conversion unchanged.
 */
using Korin.EcsBridge;

namespace Game.PlaneShop;

public sealed class PlaneShopPopupSerialized : SerializedComponent<PlaneShopPopupComp>
{
}
