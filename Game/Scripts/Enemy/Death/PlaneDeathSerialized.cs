/*
 * Closes the generic SerializedComponent over PlaneDeathComp; behaviour comes from the base.
 */
using Korin.EcsBridge;

namespace Game;

public sealed class PlaneDeathSerialized : SerializedComponent<PlaneDeathComp>
{
}
