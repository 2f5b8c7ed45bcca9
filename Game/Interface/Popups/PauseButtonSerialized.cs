/*
 * Closes the generic SerializedComponent over PauseButtonComp and adds no members.
 */
using Korin.EcsBridge;

namespace Game.Interface.Popups;

public sealed class PauseButtonSerialized : SerializedComponent<PauseButtonComp>
{
}
