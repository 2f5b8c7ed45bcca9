/*
 * Puts a CooldownUIContainerComp on a scene object through a behaviour.
 */
using Korin.EcsBridge;

namespace Game.Weapons;

public sealed class CooldownUIContainerSerialized : SerializedComponent<CooldownUIContainerComp>
{
}
