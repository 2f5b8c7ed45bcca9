/*
 * Closes the generic SerializedComponent over CanvasGroupShowHideTimerComp; behaviour comes from
 * the base.
 */
using Korin.EcsBridge;

namespace Game;

public sealed class CanvasGroupShowHideTimerSerialized : SerializedComponent<CanvasGroupShowHideTimerComp>
{
}
