using System.Numerics;
using Korin.Ecs;
using Timer = Korin.Core.Timer;

namespace Game.Missions.RingCourse;

/// <summary>One roll of the player's plane toward an up vector, until the next rolling ring replaces it.</summary>
public struct ParkourRotatePlaneComp : IComponent
{
    /// <summary>The up vector the plane is turned to.</summary>
    public Vector3 direction;

    /// <summary>How long the stick must be held before steering wins over the roll.</summary>
    public Timer timer;

    public float rotationSpeed;
}
