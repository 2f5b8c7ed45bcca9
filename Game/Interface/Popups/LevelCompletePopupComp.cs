using EmberWings.Engine;
using Korin.Ecs;
using Timer = Korin.Core.Timer;

namespace Game.Interface.Popups;

/// <summary>The level-complete popup: the money earned, the doubling offer, the free-plane bar and its two buttons.</summary>
[Serializable]
public struct LevelCompletePopupComp : IComponent
{
    public TextLabel? earnedMoneyText;
    public TextLabel? multipliedMoneyText;
    public TextLabel? multiplierText;

    /// <summary>Plays the multiplier display; stopped once the doubling is asked for.</summary>
    public Animator? moneyMultiplierAnimator;

    public MultiplierInterval[]? multiplierIntervals;
    public Image? newPlaneBarBackground;
    public Image? newPlaneBar;
    public Timer newPlaneBarFillTimer;
    public SceneObject? newPlaneBarObject;
    public Template? newPlanePopup;

    public Entity rewardedButton;
    public Entity continueButton;

    /// <summary>The popup canvas's hit tester, switched off once the payout is on its way.</summary>
    public CanvasHitTester? graphicRaycaster;

    public SceneObject? levelCompleteDefault;
    public SceneObject? levelCompleteWithFreePlaneBar;
}
