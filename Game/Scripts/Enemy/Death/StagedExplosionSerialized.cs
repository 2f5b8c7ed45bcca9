/*
 * Closes the generic SerializedComponent over StagedExplosionComp; behaviour comes from the base.
 */
using Korin.EcsBridge;

namespace Game;

public sealed class StagedExplosionSerialized : SerializedComponent<StagedExplosionComp>
{
}
