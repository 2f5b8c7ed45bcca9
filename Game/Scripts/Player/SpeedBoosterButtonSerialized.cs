/*
 * Closes the generic SerializedComponent over SpeedBoosterButtonComp; behaviour comes from the
 * base.
 */
using Korin.EcsBridge;

namespace Game;

public sealed class SpeedBoosterButtonSerialized : SerializedComponent<SpeedBoosterButtonComp>
{
}
