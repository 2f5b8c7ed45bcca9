/*
 * Authors the empty MapStartButtonComp marker, so it has no values to fill.
 */
using Korin.EcsBridge;

namespace Game.Map;

public sealed class MapStartButtonSerialized : SerializedComponent<MapStartButtonComp>
{
}
