using System.Numerics;
using EmberWings.Engine;
using Korin.Ecs;
using Timer = Korin.Core.Timer;

namespace Game.Missions.Convoy;

/// <summary>The head of a convoy: it runs along the route by time and leaves a trail of ground points for the units to follow.</summary>
[Serializable]
public struct ArmyWalkerComp : IComponent
{
    /// <summary>The route, a curve in that object's local space.</summary>
    public SplinePath? splineContainer;

    /// <summary>The travel time; its normalised time is the position along the route.</summary>
    public Timer timer;

    /// <summary>Set once, when the travel time is up.</summary>
    public bool isReached;

    /// <summary>The farthest a unit stood from the head at start, plus a margin: how far back the trail reaches.</summary>
    public float convoyLength;

    /// <summary>Ground points: the one under the head first, then older ones about ten units apart back along the route.</summary>
    public List<Vector3>? points;

    /// <summary>Gain from a unit's position error to the velocity it wants, per second.</summary>
    public float speed;

    /// <summary>How fast a unit's velocity approaches the one it wants, per second.</summary>
    public float steeringSpeed;
}
