/*
 * Binds the node state StateComp to SerializedComponent, adding no behaviour.
 */
using Korin.EcsBridge;

namespace Game.Hangar.Map;

public sealed class StateSerialized : SerializedComponent<StateComp>
{
}
