using EmberWings.Engine;
using Korin.Ecs;
using Korin.UI;
using Timer = Korin.Core.Timer;

namespace Game.Interface.Popups;

/// <summary>The level-failed popup: restart always, revive and skip where the variant has them.</summary>
[Serializable]
public struct LevelFailedPopupComp : IComponent
{
    public ButtonMono? restartButton;
    public ButtonMono? respawnButton;
    public ButtonMono? skipButton;

    /// <summary>The restart button waits for this, so the revive is seen first.</summary>
    public Timer restartHideTimer;

    public TextLabel? earnedMoneyText;
}
