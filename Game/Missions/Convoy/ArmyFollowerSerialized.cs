/*
 * Attaches a convoy unit's ArmyFollowerComp to a scene object through SerializedComponent.
 */
using Korin.EcsBridge;

namespace Game.Missions.Convoy;

public sealed class ArmyFollowerSerialized : SerializedComponent<ArmyFollowerComp>
{
}
