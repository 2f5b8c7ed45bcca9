/*
 * Authors a spawn point, which PlaneSpawnSystem collects when it places the plane.
 */
using Korin.EcsBridge;

namespace Game.Player;

public sealed class PlaneSpawnPositionSerialized : SerializedComponent<PlaneSpawnPositionComp>
{
}
