/*
 * Closes the generic SerializedComponent over MergeTextComp; behaviour comes from the base.
 */
using Korin.EcsBridge;

namespace Game;

public sealed class MergeTextSerialized : SerializedComponent<MergeTextComp>
{
}
