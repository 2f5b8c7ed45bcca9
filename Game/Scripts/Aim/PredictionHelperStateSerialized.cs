/*
 * Closes the generic SerializedComponent over PredictionHelperStateComp, whose velocity
 * PredictionHelperSystem overwrites.
 */
using Korin.EcsBridge;

namespace Game;

public sealed class PredictionHelperStateSerialized : SerializedComponent<PredictionHelperStateComp>
{
}
