/*
 * Builds the scene objects of the plane shop popup in code, as templates to be instantiated. Build
 * takes the standard popup, shifts its panel, makes the primary button close it and adds an empty
 * column; it then hands that column, a card template and an arrow template to the shop component.
 * Card lays out the look of every state at once and records each part in a ShopItemComp, the
 * card's only link to the code that fills it. No plane data is read here, so texts such as "Plane"
 * and "0" are placeholders.
 */
using System.Numerics;
using EmberWings.Engine;
using Game.Interface.Popups;
using Game.Interface.Style;
using Korin.EcsBridge;
using Korin.UI;

namespace Game.Hangar.PlaneShop;

/// <summary>
/// The plane shop: the standard popup with a column of plane cards joined by arrows. A card shows the plane's
/// picture and name and, by its state, an orange price to buy it, a green "SELECT", a gold "FLYING" or a grey lock.
/// </summary>
public static class ShopPopupTemplate
{
    public const string Name = "Plane Shop Popup";
    /// <summary>
    /// Shared by the cards, their column and the arrow rows, so all line up; the 460-wide panel
    /// leaves 20 units on either side.
    /// </summary>
    public const float CardWidth = 420f;
    public const float CardHeight = 98f;

    /// <summary>
    /// Shapes are drawn in order with y running upwards: the body, up to 0.62, covers the foot of
    /// the shackle ring, which starts at 0.45. Both are white so that the image's colour tints
    /// them.
    /// </summary>
    public static readonly Sprite Lock = new(
        "Lock",
        new SpriteShape(SpriteShapeKind.Ellipse, new Vector2(0.2f, 0.45f), new Vector2(0.8f, 1f), Color.White) { Outline = 6f },
        new SpriteShape(SpriteShapeKind.Rectangle, new Vector2(0.1f, 0f), new Vector2(0.9f, 0.62f), Color.White) { CornerRadius = 5f });

    /// <summary>A tick of two strokes, each a convex quad.</summary>
    public static readonly Sprite Tick = new(
        "Tick",
        new SpriteShape(SpriteShapeKind.Polygon, Vector2.Zero, Vector2.One, Color.White) { Points = [new(0f, 0.5f), new(0.18f, 0.66f), new(0.48f, 0.34f), new(0.36f, 0.08f)] },
        new SpriteShape(SpriteShapeKind.Polygon, Vector2.Zero, Vector2.One, Color.White) { Points = [new(0.36f, 0.08f), new(0.3f, 0.28f), new(0.84f, 0.96f), new(1f, 0.8f)] });

    /// <summary>
    /// The head starts at 0.55 and the shaft ends at 0.5, an overlap that leaves no seam; the tip
    /// at y 0 makes it point down.
    /// </summary>
    public static readonly Sprite Arrow = new(
        "Arrow Down",
        new SpriteShape(SpriteShapeKind.Rectangle, new Vector2(0.3f, 0.5f), new Vector2(0.7f, 1f), Color.White),
        new SpriteShape(SpriteShapeKind.Polygon, Vector2.Zero, Vector2.One, Color.White) { Points = [new(0f, 0.55f), new(1f, 0.55f), new(0.5f, 0f)] });

    /// <summary>
    /// Each call makes a new popup with its own card and arrow templates, while the static sprites
    /// are shared.
    /// </summary>
    public static Template Build()
    {
        var template = PopupTemplates.Build(Name, new PopupLayout("PLANES", "Buy the next plane, tap an owned one to fly it", "DONE") { Width = 460f, Height = 770f });
        var root = template.Root;
        // Relies on the popup builder placing the panel as the root's second child; a change of
        // order there breaks this lookup.
        var panel = root.Transform.GetChild(1).SceneObject.GetBehaviour<RectTransform>()!;
        panel.AnchoredPosition += new Vector2(0f, HangarLayout.BannerReserve / 2f);
        var popup = root.GetBehaviour<PopupSerialized>()!;
        var primary = FindChild(panel.Transform, PopupTemplates.PrimaryName)!;
        // Appends to the list rather than replacing it, so whatever already closes the popup still
        // does; a null list counts as empty.
        popup.closeButtonEntityList = [.. popup.closeButtonEntityList ?? [], primary.GetBehaviour<SceneObjectEntity>()];

        // The height holds four cards with three arrows: 4 × 98 + 3 × 20 + 6 gaps of 2 = 464 of
        // 470. Recheck this sum when changing the card height, arrow height or spacing.
        var container = UiStyle.Top(RectTransform.Create("Cards", panel), 0f, 176f, CardWidth, 470f);
        var layout = container.SceneObject.AddBehaviour<VerticalLayout>();
        layout.Spacing = 2f;
        layout.ChildAlignment = UiAlignment.UpperCenter;

        var shop = root.AddBehaviour<PlaneShopPopupSerialized>();
        shop.component.itemContainer = container;
        shop.component.shopUIItemEntityTemplate = Card();
        shop.component.arrowBetweenShopUIItemsTemplate = ArrowTemplate();
        return template;
    }

    /// <summary>
    /// Leaves all four state objects switched on and the component's plane and state at their
    /// defaults. Whoever makes a card must show just one state, since their contents share the same
    /// spot and would overlap.
    /// </summary>
    private static Template Card()
    {
        var template = new Template("Plane Card");
        var root = template.Root;
        var rect = root.AddBehaviour<RectTransform>();
        rect.SizeDelta = new Vector2(CardWidth, CardHeight);
        root.AddBehaviour<SceneObjectEntity>();
        // The one image here that keeps its RaycastTarget setting; those laid over it switch
        // theirs off, so a tap on the picture or a pill still reaches the card's button.
        var background = UiStyle.Fill(rect, Color.White, CardSprite("Card", UiPalette.PanelEdge, 2f));
        var button = root.AddBehaviour<Button>();
        button.TargetGraphic = background;
        var mono = root.AddBehaviour<ButtonMono>();
        mono.buttons = [button];

        var iconBack = UiStyle.Centred(RectTransform.Create("Icon Back", rect), -146f, 0f, 86f, 86f);
        UiStyle.Fill(iconBack, UiPalette.Panel, UiStyle.PanelSprite).RaycastTarget = false;
        // No sprite yet: the plane's picture is set through planeIcons, and the white colour
        // leaves it untinted. At 74 inside 86 it keeps a 6-unit margin.
        var icon = UiStyle.Fill(UiStyle.Centred(RectTransform.Create("Icon", iconBack), 0f, 0f, 74f, 74f), Color.White);
        icon.RaycastTarget = false;
        var name = UiStyle.Label(UiStyle.Centred(RectTransform.Create("Name", rect), 20f, 22f, 200f, 40f), "Plane", 30f, UiPalette.Text);
        name.Alignment = UiAlignment.MiddleLeft;

        // The states are created after the background, picture and name, so they draw on top of
        // them.
        var buyable = State(rect, "Buyable");
        var priceRow = UiStyle.Centred(RectTransform.Create("Price Row", buyable), 60f, -22f, 260f, 46f);
        UiStyle.Fill(UiStyle.Stretch(RectTransform.Create("Back", priceRow)), UiPalette.Action, UiStyle.PillSprite).RaycastTarget = false;
        UiStyle.Coin(UiStyle.Centred(RectTransform.Create("Coin", priceRow), -96f, 0f, 36f, 36f));
        var price = UiStyle.Label(UiStyle.Centred(RectTransform.Create("Price", priceRow), 14f, 0f, 190f, 48f), "0", 30f, UiPalette.Text);

        var bought = State(rect, "Bought");
        Tag(bought, "SELECT", UiPalette.Positive);
        var active = State(rect, "Active");
        Tag(active, "FLYING", UiPalette.Money);
        // Level with the name and clear of it: the name's box ends at 20 + 100 = 120, the tick
        // starts at 170 - 18 = 152.
        UiStyle.Fill(UiStyle.Centred(RectTransform.Create("Tick", active), 170f, 22f, 36f, 30f), UiPalette.Money, Tick).RaycastTarget = false;
        var locked = State(rect, "Locked");
        UiStyle.Fill(UiStyle.Centred(RectTransform.Create("Lock", locked), 60f, -22f, 30f, 36f), UiPalette.Disabled, Lock).RaycastTarget = false;

        // Assigned last, once every part exists. A part left out here stays null in every card
        // made from the template.
        root.AddBehaviour<ShopItemSerialized>().component = new ShopItemComp
        {
            buyableState = buyable.SceneObject,
            boughtState = bought.SceneObject,
            activeState = active.SceneObject,
            lockedState = locked.SceneObject,
            planeIcons = [icon],
            planeNameTexts = [name],
            priceText = price,
            button = mono,
            buyCardBackgroundImage = background,
            buyCardEnabledBackgroundSprite = CardSprite("Card Affordable", UiPalette.Action, 5f),
            buyCardDisabledBackgroundSprite = CardSprite("Card Too Dear", UiPalette.Disabled, 3f),
        };
        return template;
    }

    /// <summary>The card's face with an edge: orange round the plane the money can buy, grey round one it cannot.</summary>
    private static Sprite CardSprite(string name, Color edge, float width) => new(
        name,
        new SpriteShape(SpriteShapeKind.Rectangle, Vector2.Zero, Vector2.One, UiPalette.PanelInset) { CornerRadius = UiStyle.CornerRadius },
        new SpriteShape(SpriteShapeKind.Rectangle, Vector2.Zero, Vector2.One, edge) { CornerRadius = UiStyle.CornerRadius, Outline = width });

    /// <summary>
    /// Stretched over the whole card, so offsets inside a state count from the card's centre as the
    /// name's do. It has no image of its own; switching the object hides all its contents together.
    /// </summary>
    private static RectTransform State(RectTransform card, string name)
    {
        var state = RectTransform.Create(name, card);
        UiStyle.Stretch(state);
        return state;
    }

    /// <summary>
    /// Uses the same centre as the price row and the lock (60, -22), so the lower line stays put
    /// when the card's state changes.
    /// </summary>
    private static void Tag(RectTransform state, string text, Color color)
    {
        var tag = UiStyle.Centred(RectTransform.Create("Tag", state), 60f, -22f, 200f, 44f);
        UiStyle.Fill(UiStyle.Stretch(RectTransform.Create("Back", tag)), color, UiStyle.PillSprite).RaycastTarget = false;
        UiStyle.Label(UiStyle.Stretch(RectTransform.Create("Text", tag)), text, 26f, UiPalette.Panel);
    }

    /// <summary>
    /// The row is as wide as a card, which keeps the arrow centred in the column; its 20 units of
    /// height leave 1 above and below the 18-unit arrow.
    /// </summary>
    private static Template ArrowTemplate()
    {
        var template = new Template("Card Arrow");
        var rect = template.Root.AddBehaviour<RectTransform>();
        rect.SizeDelta = new Vector2(CardWidth, 20f);
        UiStyle.Fill(UiStyle.Centred(RectTransform.Create("Arrow", rect), 0f, 0f, 24f, 18f), UiPalette.PanelEdge, Arrow).RaycastTarget = false;
        return template;
    }

    /// <summary>
    /// Searches direct children only and returns the first exact, case-sensitive match, or null.
    /// Build takes the result as present, so renaming the popup's primary button without its
    /// constant would break it there.
    /// </summary>
    private static SceneObject? FindChild(Transform parent, string name)
    {
        for (var i = 0; i < parent.ChildCount; i++)
        {
            if (parent.GetChild(i).SceneObject.Name == name)
            {
                return parent.GetChild(i).SceneObject;
            }
        }

        return null;
    }
}
