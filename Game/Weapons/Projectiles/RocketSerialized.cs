/*
 * Exposes RocketComp through SerializedComponent, without overriding the inherited GetComponent.
 */
using Korin.EcsBridge;

namespace Game.Weapons.Projectiles;

public sealed class RocketSerialized : SerializedComponent<RocketComp>
{
}
