/*
 * Closes the generic SerializedComponent over HitEffectUIComp, a different type from
 * HitEffectComp.
 */
using Korin.EcsBridge;

namespace Game;

public sealed class HitEffectUISerialized : SerializedComponent<HitEffectUIComp>
{
}
