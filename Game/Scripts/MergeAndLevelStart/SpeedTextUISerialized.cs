/*
 * Closes the generic SerializedComponent over SpeedTextUIComp; behaviour comes from the base.
 */
using Korin.EcsBridge;

namespace Game;

public sealed class SpeedTextUISerialized : SerializedComponent<SpeedTextUIComp>
{
}
