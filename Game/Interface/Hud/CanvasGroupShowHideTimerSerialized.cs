/*
 * Attaches an authored CanvasGroupShowHideTimerComp to a scene object, setting no timers itself.
 */
using Korin.EcsBridge;

namespace Game.Interface.Hud;

public sealed class CanvasGroupShowHideTimerSerialized : SerializedComponent<CanvasGroupShowHideTimerComp>
{
}
