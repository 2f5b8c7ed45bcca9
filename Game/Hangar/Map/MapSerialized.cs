/*
 * Binds MapComp to the generic SerializedComponent base and adds no behaviour.
 */
using Korin.EcsBridge;

namespace Game.Hangar.Map;

public sealed class MapSerialized : SerializedComponent<MapComp>
{
}
