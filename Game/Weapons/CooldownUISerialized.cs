/*
 * Puts a CooldownUIComp on a scene object through a behaviour.
 */
using Korin.EcsBridge;

namespace Game.Weapons;

public sealed class CooldownUISerialized : SerializedComponent<CooldownUIComp>
{
}
