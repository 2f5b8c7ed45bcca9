using EmberWings.Engine;
using Korin.Ecs;

namespace Game.Interface.Hud;

/// <summary>The kill-reward popup: the money of the latest kill, faded in and out through its group.</summary>
[Serializable]
public struct TargetDestroyedUIComp : IComponent
{
    public PanelGroup? canvasGroup;
    public TextLabel? moneyText;
}
