/*
 * Carries the button panel's component, with its buttons, states and price label.
 */
using Korin.EcsBridge;

namespace Game.Hangar.Board;

public sealed class MergeUISerialized : SerializedComponent<MergeUIComp>
{
}
