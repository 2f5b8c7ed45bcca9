using EmberWings.Engine;
using Korin.Ecs;

namespace Korin.KorinEcsBridgeIntegration.PhysicsIntegration;

/// <summary>The rigid body of the object's physics simulation.</summary>
public struct RigidbodyComp : IComponent
{
    public Rigidbody? rigidbody;
}
