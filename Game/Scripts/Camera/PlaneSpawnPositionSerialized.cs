/*
 * Closes the generic SerializedComponent over PlaneSpawnPositionComp; behaviour comes from the
 * base.
 */
using Korin.EcsBridge;

namespace Game;

public sealed class PlaneSpawnPositionSerialized : SerializedComponent<PlaneSpawnPositionComp>
{
}
