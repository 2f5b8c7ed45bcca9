/*
 * Attaches a DestroyWithAnimationComp to a scene object as a behaviour.
 */
using Korin.EcsBridge;

namespace Game.Enemies.Death;

public sealed class DestroyWithAnimationSerialized : SerializedComponent<DestroyWithAnimationComp>
{
}
