using Korin.Ecs;

namespace Game.Missions.RingCourse;

/// <summary>Marks a ring passed this frame; it pays out in the next.</summary>
public struct CompleteTorusComp : IComponent
{
}
