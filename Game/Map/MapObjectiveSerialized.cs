/*
 * Lets a MapObjectiveComp be authored on a scene object through inherited behaviour.
 */
using Korin.EcsBridge;

namespace Game.Map;

public sealed class MapObjectiveSerialized : SerializedComponent<MapObjectiveComp>
{
}
