/*
 * Closes the generic SerializedComponent over ArmyTargetBarComp; behaviour comes from the base.
 */
using Korin.EcsBridge;

namespace Game;

public sealed class ArmyTargetBarSerialized : SerializedComponent<ArmyTargetBarComp>
{
}
