/*
 * Puts a HasCooldownUIComp on a scene object through a behaviour.
 */
using Korin.EcsBridge;

namespace Game.Weapons;

public sealed class HasCooldownUISerialized : SerializedComponent<HasCooldownUIComp>
{
}
