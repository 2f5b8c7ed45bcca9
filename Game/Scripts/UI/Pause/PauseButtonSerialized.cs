/*
 * Closes the generic SerializedComponent over PauseButtonComp; behaviour comes from the base.
 */
using Korin.EcsBridge;

namespace Game;

public sealed class PauseButtonSerialized : SerializedComponent<PauseButtonComp>
{
}
