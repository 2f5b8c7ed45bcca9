using EmberWings.Engine;
using Korin.Ecs;

namespace Game.Enemies.Zeppelin;

/// <summary>The falling part of a shot-down zeppelin; it sinks at half gravity.</summary>
public struct ZeppelinFallComp : IComponent
{
    public RigidbodyBehaviour? rigidbody;
}
