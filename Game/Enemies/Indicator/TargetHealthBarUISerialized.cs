/*
 * Binds the generic SerializedComponent base to TargetHealthBarUIComp, adding no members.
 */
using Korin.EcsBridge;

namespace Game.Enemies.Indicator;

public sealed class TargetHealthBarUISerialized : SerializedComponent<TargetHealthBarUIComp>
{
}
