using Korin.Ecs;

namespace Game.Missions.RingCourse;

/// <summary>Marks the ring to pass next.</summary>
public struct CurrentTorusComp : IComponent
{
}
