/*
 * Closes the generic SerializedComponent over CooldownUIComp, a different type from
 * HasCooldownUIComp.
 */
using Korin.EcsBridge;

namespace Game;

public sealed class CooldownUISerialized : SerializedComponent<CooldownUIComp>
{
}
