/*
 * Closes the generic SerializedComponent over LevelTimerComp; behaviour comes from the base.
 */
using Korin.EcsBridge;

namespace Game;

public sealed class LevelTimerSerialized : SerializedComponent<LevelTimerComp>
{
}
