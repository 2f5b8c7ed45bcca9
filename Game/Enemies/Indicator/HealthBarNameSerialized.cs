/*
 * Binds the generic SerializedComponent base to HealthBarNameComp, adding no members.
 */
using Korin.EcsBridge;

namespace Game.Enemies.Indicator;

public sealed class HealthBarNameSerialized : SerializedComponent<HealthBarNameComp>
{
}
