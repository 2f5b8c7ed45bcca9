/*
 * Authors a MapPopupComp on a scene object, adding nothing to its base.
 */
using Korin.EcsBridge;

namespace Game.Map;

public sealed class MapPopupSerialized : SerializedComponent<MapPopupComp>
{
}
