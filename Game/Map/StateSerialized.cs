/*
 * Authors a StateComp on a scene object through its base class alone.
 */
using Korin.EcsBridge;

namespace Game.Map;

public sealed class StateSerialized : SerializedComponent<StateComp>
{
}
