/*
 * Makes ParticleComp available as a serialized component, using the base class's behaviour
 * unchanged.
 */
using Korin.EcsBridge;

namespace Korin.KorinEcsBridgeIntegration.SerializedComponents;

public sealed class ParticleSerialized : SerializedComponent<ParticleComp>
{
}
