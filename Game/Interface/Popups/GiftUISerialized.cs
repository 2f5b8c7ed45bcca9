/*
 * Attaches a GiftUIComp to a scene object, adding nothing to the base class.
 */
using Korin.EcsBridge;

namespace Game.Interface.Popups;

public sealed class GiftUISerialized : SerializedComponent<GiftUIComp>
{
}
