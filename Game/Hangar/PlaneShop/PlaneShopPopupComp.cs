using EmberWings.Engine;
using Korin.Ecs;

namespace Game.Hangar.PlaneShop;

/// <summary>The plane shop popup: where its cards and the arrows between them go.</summary>
public struct PlaneShopPopupComp : IComponent
{
    public Template shopUIItemEntityTemplate;
    public Template arrowBetweenShopUIItemsTemplate;
    public RectTransform itemContainer;
}
