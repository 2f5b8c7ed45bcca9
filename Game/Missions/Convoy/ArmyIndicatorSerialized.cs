/*
 * Attaches the health bar's ArmyIndicatorComp to a scene object through SerializedComponent.
 */
using Korin.EcsBridge;

namespace Game.Missions.Convoy;

public sealed class ArmyIndicatorSerialized : SerializedComponent<ArmyIndicatorComp>
{
}
