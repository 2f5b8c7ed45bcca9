/*
 * Closes the generic SerializedComponent over RocketComp; behaviour comes from the base.
 */
using Korin.EcsBridge;

namespace Game;

public sealed class RocketSerialized : SerializedComponent<RocketComp>
{
}
