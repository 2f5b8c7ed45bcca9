/*
 * Closes the generic SerializedComponent over DestroyWithExplosionComp; behaviour comes from the
 * base.
 */
using Korin.EcsBridge;

namespace Game;

public sealed class DestroyWithExplosionSerialized : SerializedComponent<DestroyWithExplosionComp>
{
}
