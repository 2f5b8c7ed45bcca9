/*
 * Lets a scene object carry an authored LevelTimerComp, which LevelTimerSystem counts down.
 */
using Korin.EcsBridge;

namespace Game.Missions.Common;

public sealed class LevelTimerSerialized : SerializedComponent<LevelTimerComp>
{
}
