/*
 * Closes the generic SerializedComponent over TargetDestroyedUIComp; behaviour comes from the
 * base.
 */
using Korin.EcsBridge;

namespace Game;

public sealed class TargetDestroyedUISerialized : SerializedComponent<TargetDestroyedUIComp>
{
}
