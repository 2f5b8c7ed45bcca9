/*
 * Closes the generic SerializedComponent over HasCustomIndicatorComp, a different type from
 * CustomIndicatorComp.
 */
using Korin.EcsBridge;

namespace Game;

public sealed class HasCustomIndicatorSerialized : SerializedComponent<HasCustomIndicatorComp>
{
}
