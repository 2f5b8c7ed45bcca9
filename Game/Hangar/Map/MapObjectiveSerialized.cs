/*
 * Lets the card's template carry a MapObjectiveComp on its root object.
 */
using Korin.EcsBridge;

namespace Game.Hangar.Map;

public sealed class MapObjectiveSerialized : SerializedComponent<MapObjectiveComp>
{
}
