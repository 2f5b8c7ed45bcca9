using EmberWings.Engine;
using Korin.Ecs;

namespace Game.Player;

/// <summary>The speed-booster button of the flight interface; the game uses only its start-up hint.</summary>
[Serializable]
public struct SpeedBoosterButtonComp : IComponent
{
    public bool activated;
    public Image? cooldownTintFill;
    public RectTransform? buttonRectTransform;
    public TextLabel? hintText;
}
