/*
 * Closes the generic SerializedComponent over MergeUIComp; behaviour comes from the base.
 */
using Korin.EcsBridge;

namespace Game;

public sealed class MergeUISerialized : SerializedComponent<MergeUIComp>
{
}
