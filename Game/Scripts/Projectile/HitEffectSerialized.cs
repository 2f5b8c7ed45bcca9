/*
 * Closes the generic SerializedComponent over HitEffectComp, a different type from
 * HitEffectUIComp.
 */
using Korin.EcsBridge;

namespace Game;

public sealed class HitEffectSerialized : SerializedComponent<HitEffectComp>
{
}
