/*
 * Carries the follower tuning that ChaseScene fills in and ChaseCPISystem reads.
 */
using Korin.EcsBridge;

namespace Game.Missions.Chase;

public sealed class CPIPlayerFollowerSerialized : SerializedComponent<CPIPlayerFollowerComp>
{
}
