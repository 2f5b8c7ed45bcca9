/*
 * Closes the generic SerializedComponent over CPIPlayerFollowerComp; behaviour comes from the
 * base.
 */
using Korin.EcsBridge;

namespace Game;

public sealed class CPIPlayerFollowerSerialized : SerializedComponent<CPIPlayerFollowerComp>
{
}
