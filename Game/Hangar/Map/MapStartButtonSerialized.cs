/*
 * Binds the memberless MapStartButtonComp to SerializedComponent, adding no behaviour.
 */
using Korin.EcsBridge;

namespace Game.Hangar.Map;

public sealed class MapStartButtonSerialized : SerializedComponent<MapStartButtonComp>
{
}
