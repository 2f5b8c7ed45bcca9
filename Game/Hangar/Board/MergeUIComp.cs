using EmberWings.Engine;
using Korin.Ecs;
using Korin.UI;

namespace Game.Hangar.Board;

/// <summary>The board's button panel: buy (with its money and ad looks and its price), go and shop.</summary>
public struct MergeUIComp : IComponent
{
    public ButtonMono buyButton;
    public ButtonMono goButton;
    public ButtonMono shopButton;

    /// <summary>Shown while the money pays for the next item.</summary>
    public SceneObject buyButtonMoneyState;

    /// <summary>Shown while the money is short and a rewarded ad pays instead.</summary>
    public SceneObject buyButtonAdState;

    public SceneObject goButtonActiveState;
    public SceneObject goButtonInactiveState;
    public TextLabel buyPriceText;
}
