/*
 * Closes the generic SerializedComponent over DestroyWithAnimationComp; behaviour comes from the
 * base.
 */
using Korin.EcsBridge;

namespace Game;

public sealed class DestroyWithAnimationSerialized : SerializedComponent<DestroyWithAnimationComp>
{
}
