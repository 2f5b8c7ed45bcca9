using Korin.Ecs;

namespace Game.Missions.RingCourse;

/// <summary>A ring that rolls the plane as it is passed, or rolls it back upright.</summary>
[Serializable]
public struct ParkourRotateComp : IComponent
{
    public RotateDirection direction;

    /// <summary>Roll back upright instead.</summary>
    public bool stopRotate;
}
