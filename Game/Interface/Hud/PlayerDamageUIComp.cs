using EmberWings.Engine;
using Korin.Ecs;

namespace Game.Interface.Hud;

/// <summary>The red flash over the screen when the player's plane is hit.</summary>
[Serializable]
public struct PlayerDamageUIComp : IComponent
{
    public PanelGroup? canvasGroup;
}
