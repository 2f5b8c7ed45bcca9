/*
 * Closes the generic SerializedComponent over AllyComp; behaviour comes from the base.
 */
using Korin.EcsBridge;

namespace Game;

public sealed class AllySerialized : SerializedComponent<AllyComp>
{
}
