/*
 * Closes the generic SerializedComponent over PlayerComp, an empty marker with no fields to fill.
 */
using Korin.EcsBridge;

namespace Game;

public sealed class PlayerSerialized : SerializedComponent<PlayerComp>
{
}
