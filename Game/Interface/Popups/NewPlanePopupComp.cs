using EmberWings.Engine;
using Korin.Ecs;
using Korin.UI;
using Timer = Korin.Core.Timer;

namespace Game.Interface.Popups;

/// <summary>The popup that offers the next plane for a rewarded ad; its close button shows only after a delay.</summary>
[Serializable]
public struct NewPlanePopupComp : IComponent
{
    public Image? planeIcon;
    public TextLabel? planeNameText;
    public ButtonMono? claimButton;
    public SceneObject? closeButtonObject;
    public Timer closeButtonDelayTimer;
}
