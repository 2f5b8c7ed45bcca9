/*
 * Carries the floating text's component on a template, where its text is assigned.
 */
using Korin.EcsBridge;

namespace Game.Hangar.Board;

public sealed class MergeTextSerialized : SerializedComponent<MergeTextComp>
{
}
