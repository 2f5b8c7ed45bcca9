/*
 * Closes the generic SerializedComponent over ArmyIndicatorComp; behaviour comes from the base.
 */
using Korin.EcsBridge;

namespace Game;

public sealed class ArmyIndicatorSerialized : SerializedComponent<ArmyIndicatorComp>
{
}
