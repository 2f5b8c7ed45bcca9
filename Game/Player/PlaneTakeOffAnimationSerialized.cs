/*
 * Authors the take-off animator reference that PlaneTemplates fills in and PlaneSpawnSystem plays.
 */
using Korin.EcsBridge;

namespace Game.Player;

public sealed class PlaneTakeOffAnimationSerialized : SerializedComponent<PlaneTakeOffAnimationComp>
{
}
