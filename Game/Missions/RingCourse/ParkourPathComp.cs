using Korin.Ecs;

namespace Game.Missions.RingCourse;

/// <summary>A ring course: its rings in the order they are flown, and the one to pass next.</summary>
[Serializable]
public struct ParkourPathComp : IComponent
{
    public Entity[]? parkourTorusEntities;
    public int currentIndex;
}
