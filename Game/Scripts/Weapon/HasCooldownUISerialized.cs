/*
 * Closes the generic SerializedComponent over HasCooldownUIComp, a different type from
 * CooldownUIComp.
 */
using Korin.EcsBridge;

namespace Game;

public sealed class HasCooldownUISerialized : SerializedComponent<HasCooldownUIComp>
{
}
