using EmberWings.Engine;
using Korin.Ecs;
using Timer = Korin.Core.Timer;

namespace Game.Interface.Hud;

/// <summary>A panel shown once: it fades in, waits and fades out, whatever the game state.</summary>
[Serializable]
public struct CanvasGroupShowHideTimerComp : IComponent
{
    public PanelGroup? canvasGroup;
    public Timer showTimer;
    public Timer waitTimer;
    public Timer hideTimer;
}
