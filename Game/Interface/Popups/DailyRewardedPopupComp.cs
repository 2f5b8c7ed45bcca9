using EmberWings.Engine;
using Korin.Ecs;
using Korin.UI;

namespace Game.Interface.Popups;

/// <summary>The gift popup: a bar that fills with every rewarded ad the player chose to watch, toward the largest gift.</summary>
[Serializable]
public struct DailyRewardedPopupComp : IComponent
{
    public Image? fillBar;
    public ButtonMono? watchButton;

    /// <summary>The number of watched ads that fills the bar.</summary>
    public int maxRewarded;
}
