/*
 * Authors the velocity state that PredictionHelperSystem later overwrites from the entity's
 * movement component.
 */
using Korin.EcsBridge;

namespace Game.Player.Aim;

public sealed class PredictionHelperStateSerialized : SerializedComponent<PredictionHelperStateComp>
{
}
