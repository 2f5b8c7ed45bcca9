/*
 * Closes the generic SerializedComponent over ParkourRotateComp; behaviour comes from the base.
 */
using Korin.EcsBridge;

namespace Game;

public sealed class ParkourRotateSerialized : SerializedComponent<ParkourRotateComp>
{
}
