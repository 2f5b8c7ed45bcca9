/*
 * Closes the generic SerializedComponent over LevelFailedPopupComp; behaviour comes from the base.
 */
using Korin.EcsBridge;

namespace Game;

public sealed class LevelFailedPopupSerialized : SerializedComponent<LevelFailedPopupComp>
{
}
