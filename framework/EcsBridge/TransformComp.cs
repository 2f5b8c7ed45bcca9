using EmberWings.Engine;
using Korin.Ecs;

namespace Korin.EcsBridge;

/// <summary>The scene transform of a bound entity's object; every bound entity has it.</summary>
public struct TransformComp : IComponent
{
    public Transform transform;
}
