/*
 * Closes the generic SerializedComponent over ShieldComp; behaviour comes from the base.
 */
using Korin.EcsBridge;

namespace Game;

public sealed class ShieldSerialized : SerializedComponent<ShieldComp>
{
}
