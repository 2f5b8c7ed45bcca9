/*
 * Makes RigidbodyComp available as a serialized component, using the base class's behaviour
 * unchanged.
 */
using Korin.EcsBridge;

namespace Korin.KorinEcsBridgeIntegration.PhysicsIntegration;

public sealed class RigidBodySerialized : SerializedComponent<RigidbodyComp>
{
}
