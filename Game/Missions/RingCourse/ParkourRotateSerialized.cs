/*
 * Lets scene objects author a ring's ParkourRotateComp through the SerializedComponent base,
 * overriding nothing.
 */
using Korin.EcsBridge;

namespace Game.Missions.RingCourse;

public sealed class ParkourRotateSerialized : SerializedComponent<ParkourRotateComp>
{
}
