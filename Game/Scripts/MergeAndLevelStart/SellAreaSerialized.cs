/*
 * Closes the generic SerializedComponent over SellAreaComp; behaviour comes from the base.
 */
using Korin.EcsBridge;

namespace Game;

public sealed class SellAreaSerialized : SerializedComponent<SellAreaComp>
{
}
