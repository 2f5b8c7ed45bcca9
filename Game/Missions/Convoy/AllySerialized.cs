/*
 * Lets a scene object carry AllyComp through the bridge's SerializedComponent base.
 */
using Korin.EcsBridge;

namespace Game.Missions.Convoy;

public sealed class AllySerialized : SerializedComponent<AllyComp>
{
}
