/*
 * Lays out the plane cards when the shop popup is constructed and turns clicks into changes of the
 * player's record. Build gives each card its PlaneItem, and UpdateCard derives the card's state
 * from that item and the record. On update, CollectClicks gathers the clicked cards, Click acts on
 * the state last stored in each, and the states are refreshed only if something changed. The close
 * button is checked last, so a plane chosen in the same update is already in the record when the
 * hangar plane is spawned.
 */
using System.Globalization;
using EmberWings.Engine;
using Game.Hangar.Board;
using Game.Player;
using Game.Save;
using Korin.Ecs;
using Korin.EcsBridge;
using Korin.Save;
using Korin.Tween;
using Korin.UI;

namespace Game.Hangar.PlaneShop;

/// <summary>
/// The plane shop popup: one card per plane in unlock order. An owned plane's card selects it; the next plane's
/// card buys it when the money is enough and swings when it is not. Closing puts the chosen plane on the stand.
/// </summary>
public sealed class PlaneShopUISystem : SystemBase
{
    public const float PopSeconds = 0.25f;

    /// <summary>
    /// Reused between updates to avoid a new list each time; it holds entities only from
    /// CollectClicks to the end of the loop in OnUpdate.
    /// </summary>
    private readonly List<Entity> clickedCards = [];
    private readonly Filter.IteratorWithEntity<ShopItemComp> collectClicks;
    private readonly Filter.Iterator<ShopItemComp> updateCard;
    private readonly Filter.Iterator<PlaneShopPopupComp, PopupComp> checkClose;
    /// <summary>
    /// Carries the result out of the CheckClose walk. OnUpdate must reset it before the query,
    /// because CheckClose can only turn it on.
    /// </summary>
    private bool closeClicked;

    public PlaneShopUISystem()
    {
        collectClicks = CollectClicks;
        updateCard = UpdateCard;
        checkClose = CheckClose;
    }

    private static PlaneItem?[] Planes => PlaneShopManager.Instance?.planeListScriptable?.planes ?? [];

    /// <summary>Registers the popup's constructor, which lays out the cards.</summary>
    public void PreAwake() => C().For<PlaneShopPopupComp>((ref PlaneShopPopupComp popup) => Build(popup));

    public void UpdateCardStates() => Q().For(updateCard);

    /// <summary>Clicks on cards, then the states when something changed, then the popup's close.</summary>
    public void OnUpdate()
    {
        // Selling and spawning act after the walks: a plane spawned inside a walk would meet the old one
        // whose destruction the walk still holds back.
        clickedCards.Clear();
        Q().For(collectClicks);
        var refresh = false;
        foreach (var card in clickedCards)
        {
            // The compound assignment still evaluates its right side when refresh is already true,
            // so a second clicked card is handled too. The alive test comes first because Click
            // reads the entity's component.
            refresh |= card.IsAlive() && Click(card);
        }

        if (refresh)
        {
            UpdateCardStates();
        }

        closeClicked = false;
        Q().For(checkClose);
        if (closeClicked)
        {
            Get<PlaneSpawnSystem>().SpawnPlane(hangar: true);
            var board = Get<MergeAndLevelStartSystem>();
            board.UpdateButtonStates();
            board.Equip();
        }
    }

    private void Build(PlaneShopPopupComp popup)
    {
        var planes = Planes;
        for (var i = 0; i < planes.Length; i++)
        {
            if (planes[i] is not { } plane || popup.shopUIItemEntityTemplate is null)
            {
                continue;
            }

            var card = SceneObjectEntityCreation.Instantiate(world, popup.shopUIItemEntityTemplate);
            if (!card.IsAlive() || !card.HasComponent<ShopItemComp>())
            {
                Log.Error("[PlaneShop] The card template carries no shop item");
                return;
            }

            card.GetTransform().SetParent(popup.itemContainer?.Transform, keepWorldPose: false);
            ref var item = ref card.GetComponent<ShopItemComp>();
            // Must be set before the UpdateCardStates call at the end, since UpdateCard skips a
            // card without a plane. It is the list's own object, which lets UpdateCard find its
            // index again by reference.
            item.plane = plane;
            var icon = Assets.Load<Sprite>(plane.iconSprite);
            foreach (var image in item.planeIcons ?? [])
            {
                if (image is not null)
                {
                    image.Sprite = icon;
                }
            }

            foreach (var label in item.planeNameTexts ?? [])
            {
                if (label is not null)
                {
                    label.Text = plane.planeName;
                }
            }

            if (item.priceText is { } price)
            {
                price.Text = plane.price.ToString(CultureInfo.InvariantCulture);
            }

            // An arrow follows every card but the one in the last slot: four planes give three
            // arrows.
            if (i < planes.Length - 1 && popup.arrowBetweenShopUIItemsTemplate is { } arrow && popup.itemContainer is { } container)
            {
                arrow.Instantiate(container.Transform);
            }
        }

        UpdateCardStates();
    }

    private void CollectClicks(Entity entity, ref ShopItemComp card)
    {
        if (card.button is { clicked: true })
        {
            clickedCards.Add(entity);
        }
    }

    /// <returns>Whether the states must be shown anew.</returns>
    private bool Click(Entity entity)
    {
        ref var card = ref entity.GetComponent<ShopItemComp>();
        var data = SaveUtils.Load<PlayerData>();
        var plane = card.plane;
        if (plane is null)
        {
            return false;
        }

        // The state is the one UpdateCard last stored, not computed anew here. Active and Locked
        // cards fall to the default and do nothing.
        switch (card.state)
        {
            case ShopItemState.Bought:
                data.currentPlaneId = plane.id;
                Pop(entity);
                return true;
            case ShopItemState.Buyable:
                entity.ForceCompleteTween();
                // The money is read at the click, and an exact match is enough: 2500 buys a plane
                // priced 2500 and leaves 0, while 2499 only swings the card. A refused purchase
                // changes no data, so no refresh is asked for.
                if (data.currency < plane.price)
                {
                    entity.Tween(true).Swing(PopSeconds, Rotations.Euler(0f, 0f, 15f), 3);
                    return false;
                }

                data.currentPlaneId = plane.id;
                Pop(entity);
                data.currency -= plane.price;
                // Keeps an id from entering the owned list twice.
                if (!PlaneShopStates.Owns(data, plane.id))
                {
                    data.ownedPlaneIds.Add(plane.id);
                }

                // Called after the record holds the new plane and the reduced money, so a handler
                // that reads the record sees the finished purchase.
                GetInjection<HangarHooks>()?.sendPlaneBought(plane.id);
                return true;
            default:
                return false;
        }
    }

    private static void Pop(Entity card)
    {
        // The running tween must end before the scale is read. Otherwise a second click during a
        // pop could take a half-shrunk 1.05 as the resting size and the card would grow with each
        // click. From rest at 1 the card jumps to 1.1 and eases back to 1.
        card.ForceCompleteTween();
        var transform = card.GetTransform();
        var scale = transform.LocalScale;
        transform.LocalScale = scale * 1.1f;
        card.Tween(true).ScaleTo(PopSeconds, scale, Easing.SmoothStart2);
    }

    private void UpdateCard(ref ShopItemComp card)
    {
        if (card.plane is null)
        {
            return;
        }

        var data = SaveUtils.Load<PlayerData>();
        var planes = Planes;
        // PlaneItem defines no equality of its own, so this matches by reference. A card whose
        // plane is no longer in the list gets -1 and shows as locked.
        var idx = Array.IndexOf(planes, card.plane);
        card.state = idx < 0 ? ShopItemState.Locked : PlaneShopStates.StateOf(planes, idx, data);
        card.buyableState?.SetActive(card.state == ShopItemState.Buyable);
        card.boughtState?.SetActive(card.state == ShopItemState.Bought);
        card.activeState?.SetActive(card.state == ShopItemState.Active);
        card.lockedState?.SetActive(card.state == ShopItemState.Locked);
        // Only a buyable card shows this background. The comparison mirrors the one in Click, so
        // the enabled picture and a successful purchase agree at equal money; it is redone only
        // when UpdateCardStates runs.
        if (card.state == ShopItemState.Buyable && card.buyCardBackgroundImage is { } background)
        {
            background.Sprite = data.currency >= card.plane.price ? card.buyCardEnabledBackgroundSprite : card.buyCardDisabledBackgroundSprite;
        }
    }

    /// <summary>
    /// Accumulates over the popups walked, so a later one that was not clicked does not erase an
    /// earlier click.
    /// </summary>
    private void CheckClose(ref PlaneShopPopupComp shop, ref PopupComp popup) => closeClicked |= popup.IsCloseButtonClicked();
}
