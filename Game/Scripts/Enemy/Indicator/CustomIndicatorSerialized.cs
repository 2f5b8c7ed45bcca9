/*
 * Closes the generic SerializedComponent over CustomIndicatorComp; behaviour comes from the base.
 */
using Korin.EcsBridge;

namespace Game;

public sealed class CustomIndicatorSerialized : SerializedComponent<CustomIndicatorComp>
{
}
