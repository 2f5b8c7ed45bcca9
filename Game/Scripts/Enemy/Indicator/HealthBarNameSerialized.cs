/*
 * Closes the generic SerializedComponent over HealthBarNameComp; behaviour comes from the base.
 */
using Korin.EcsBridge;

namespace Game;

public sealed class HealthBarNameSerialized : SerializedComponent<HealthBarNameComp>
{
}
