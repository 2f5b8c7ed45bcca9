/*
 * Closes the generic SerializedComponent over ArmyFollowerComp; behaviour comes from the base.
 */
using Korin.EcsBridge;

namespace Game;

public sealed class ArmyFollowerSerialized : SerializedComponent<ArmyFollowerComp>
{
}
