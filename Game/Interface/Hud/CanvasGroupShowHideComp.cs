using EmberWings.Engine;
using Game.Missions.Common;
using Korin.Ecs;
using Timer = Korin.Core.Timer;

namespace Game.Interface.Hud;

/// <summary>A mission panel shown in one game state: it fades in once when the state comes and out once when it goes.</summary>
[Serializable]
public struct CanvasGroupShowHideComp : IComponent
{
    public PanelGroup? canvasGroup;
    public GameState showState;
    public Timer showTimer;
    public Timer hideTimer;

    /// <summary>Only panels authored as interactable have their touches switched with their state.</summary>
    public bool interactable;
}
