/*
 * Lets the popup's template carry a MapPopupComp on its root object.
 */
using Korin.EcsBridge;

namespace Game.Hangar.Map;

public sealed class MapPopupSerialized : SerializedComponent<MapPopupComp>
{
}
