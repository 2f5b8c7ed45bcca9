/*
 * Closes the generic SerializedComponent over TargetHealthBarUIComp; behaviour comes from the
 * base.
 */
using Korin.EcsBridge;

namespace Game;

public sealed class TargetHealthBarUISerialized : SerializedComponent<TargetHealthBarUIComp>
{
}
