/*
 * Authors the HitEffectComp that HitEffectSystem fills, moves and fades.
 */
using Korin.EcsBridge;

namespace Game.Weapons.Projectiles;

public sealed class HitEffectSerialized : SerializedComponent<HitEffectComp>
{
}
