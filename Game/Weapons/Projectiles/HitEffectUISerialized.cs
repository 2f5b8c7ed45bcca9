/*
 * Exposes HitEffectUIComp through SerializedComponent, keeping the inherited GetComponent
 * unchanged.
 */
using Korin.EcsBridge;

namespace Game.Weapons.Projectiles;

public sealed class HitEffectUISerialized : SerializedComponent<HitEffectUIComp>
{
}
