/*
 * Carries the speed label's marker component, which has no fields to fill.
 */
using Korin.EcsBridge;

namespace Game.Hangar.Board;

public sealed class SpeedTextUISerialized : SerializedComponent<SpeedTextUIComp>
{
}
