/*
 * Closes the generic SerializedComponent over CooldownUIContainerComp, a different type from
 * CooldownUIComp.
 */
using Korin.EcsBridge;

namespace Game;

public sealed class CooldownUIContainerSerialized : SerializedComponent<CooldownUIContainerComp>
{
}
