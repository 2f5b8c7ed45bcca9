/*
 * Authors a MapComp's ordered level nodes through its base class alone.
 */
using Korin.EcsBridge;

namespace Game.Map;

public sealed class MapSerialized : SerializedComponent<MapComp>
{
}
