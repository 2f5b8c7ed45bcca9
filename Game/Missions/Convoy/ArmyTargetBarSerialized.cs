/*
 * Attaches the route bar's ArmyTargetBarComp to a scene object through SerializedComponent.
 */
using Korin.EcsBridge;

namespace Game.Missions.Convoy;

public sealed class ArmyTargetBarSerialized : SerializedComponent<ArmyTargetBarComp>
{
}
