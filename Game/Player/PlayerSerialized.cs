/*
 * Closes the generic SerializedComponent over PlayerComp and adds nothing, so all behaviour is
 * inherited.
 */
using Game.Combat;
using Korin.EcsBridge;

namespace Game.Player;

public sealed class PlayerSerialized : SerializedComponent<PlayerComp>
{
}
