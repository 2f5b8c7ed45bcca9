/*
 * Closes the generic SerializedComponent over UnitContainerComp; behaviour comes from the base.
 */
using Korin.EcsBridge;

namespace Game;

public sealed class UnitContainerSerialized : SerializedComponent<UnitContainerComp>
{
}
