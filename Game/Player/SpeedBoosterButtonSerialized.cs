/*
 * Gives SerializedComponent a concrete type for SpeedBoosterButtonComp, whose struct declares the
 * button's data fields.
 */
using Korin.EcsBridge;

namespace Game.Player;

public sealed class SpeedBoosterButtonSerialized : SerializedComponent<SpeedBoosterButtonComp>
{
}
