/*
 * Attaches the convoy head's ArmyWalkerComp to a scene object through SerializedComponent.
 */
using Korin.EcsBridge;

namespace Game.Missions.Convoy;

public sealed class ArmyWalkerSerialized : SerializedComponent<ArmyWalkerComp>
{
}
