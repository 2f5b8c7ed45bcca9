/*
 * Lets scene objects carry the fieldless UnitContainerComp marker through the SerializedComponent
 * base.
 */
using Korin.EcsBridge;

namespace Game.Missions.Convoy;

public sealed class UnitContainerSerialized : SerializedComponent<UnitContainerComp>
{
}
