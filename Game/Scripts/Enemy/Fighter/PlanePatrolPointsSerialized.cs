/*
 * Closes the generic SerializedComponent over PlanePatrolPointsComp; behaviour comes from the
 * base.
 */
using Korin.EcsBridge;

namespace Game;

public sealed class PlanePatrolPointsSerialized : SerializedComponent<PlanePatrolPointsComp>
{
}
