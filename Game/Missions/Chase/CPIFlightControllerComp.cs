using System.Numerics;
using Korin.Core;
using Korin.Ecs;
using Timer = Korin.Core.Timer;

namespace Game.Missions.Chase;

/// <summary>An object that tilts with the follower's turns while a finger is down, such as a stick in a cockpit view.</summary>
[Serializable]
public struct CPIFlightControllerComp : IComponent
{
    public Timer delay;
    public DynamicArray<Vector3>? inputs;
}
