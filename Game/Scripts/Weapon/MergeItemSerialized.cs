/*
 * Closes the generic SerializedComponent over MergeItemComp; behaviour comes from the base.
 */
using Korin.EcsBridge;

namespace Game;

public sealed class MergeItemSerialized : SerializedComponent<MergeItemComp>
{
}
