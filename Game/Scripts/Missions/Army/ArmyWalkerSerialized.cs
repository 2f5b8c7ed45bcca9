/*
 * Closes the generic SerializedComponent over ArmyWalkerComp; behaviour comes from the base.
 */
using Korin.EcsBridge;

namespace Game;

public sealed class ArmyWalkerSerialized : SerializedComponent<ArmyWalkerComp>
{
}
