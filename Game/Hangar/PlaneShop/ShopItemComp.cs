using EmberWings.Engine;
using Korin.Ecs;
using Korin.UI;

namespace Game.Hangar.PlaneShop;

/// <summary>One plane's card in the shop: one look per state, the plane's picture, name and price, and its button.</summary>
public struct ShopItemComp : IComponent
{
    public SceneObject buyableState;
    public SceneObject activeState;
    public SceneObject lockedState;
    public SceneObject boughtState;
    public Image[] planeIcons;
    public TextLabel[] planeNameTexts;
    public TextLabel priceText;

    /// <summary>Set when the card is made.</summary>
    [NonSerialized]
    public PlaneItem plane;

    public ShopItemState state;
    public ButtonMono button;
    public Image buyCardBackgroundImage;

    /// <summary>The buyable card's background while the money is enough.</summary>
    public Sprite buyCardEnabledBackgroundSprite;

    public Sprite buyCardDisabledBackgroundSprite;
}
