/*
 * Checks which element receives the pointer where canvases, siblings, masks, groups and cut-out
 * tints overlap. The theory builds the same two-canvas screen for each case, applies one Change to
 * it, casts at a point and compares the name of the hit object, with null for no hit. The screen
 * is 200 by 100, measured from the bottom-left corner with y growing upward. The second test asks
 * by pointer id as well as by position.
 */
using System.Numerics;
using EmberWings.Engine;
using static Engine.Tests.UI.UiFixture;

namespace Engine.Tests.UI;

public sealed class HitTestTests
{
    /// <summary>
    /// Each value selects one alteration of the screen the theory builds; None leaves it as built.
    /// </summary>
    public enum Change
    {
        None,
        LowerCanvasRaised,
        UpperHitTesterOff,
        UpperCanvasDisabled,
        PopupGroupTransparent,
        PopupInactive,
        BackMovedLast,
        CardScrolledOutOfMask,
        TintOverAll,
        TintWithHoleOverCard,
        PopupSubCanvas,
        PopupSubCanvasGroupTransparent,
        BackInactive,
    }

    // Lower canvas (order 0): a full-screen "Back", a masked "List" holding "Card", a "Popup" group over the left half.
    // Upper canvas (order 5): "Hud" at the top-right corner.
    [Theory]
    [InlineData(Change.None, 190f, 90f, "Hud")]
    [InlineData(Change.None, 20f, 20f, "Popup")]
    [InlineData(Change.None, 150f, 30f, "Card")]
    [InlineData(Change.None, 150f, 70f, "Back")]
    [InlineData(Change.LowerCanvasRaised, 190f, 90f, "Back")]
    [InlineData(Change.UpperHitTesterOff, 190f, 90f, "Back")]
    [InlineData(Change.UpperCanvasDisabled, 190f, 90f, "Back")]
    [InlineData(Change.PopupGroupTransparent, 20f, 20f, "Back")]
    [InlineData(Change.PopupInactive, 20f, 20f, "Back")]
    [InlineData(Change.BackMovedLast, 150f, 30f, "Back")]
    [InlineData(Change.CardScrolledOutOfMask, 150f, 45f, "Back")]
    [InlineData(Change.CardScrolledOutOfMask, 150f, 30f, "Card")]
    [InlineData(Change.TintOverAll, 150f, 30f, "Tint")]
    [InlineData(Change.TintWithHoleOverCard, 150f, 30f, "Card")]
    [InlineData(Change.TintWithHoleOverCard, 150f, 70f, "Tint")]
    [InlineData(Change.PopupSubCanvas, 20f, 20f, "Badge")]
    [InlineData(Change.PopupSubCanvasGroupTransparent, 20f, 20f, "Back")]
    [InlineData(Change.BackInactive, 150f, 70f, null)]
    [InlineData(Change.BackInactive, 150f, 30f, "Card")]
    [InlineData(Change.BackInactive, 190f, 90f, "Hud")]
    public void TheTopMostTargetTakesThePointer(Change change, float x, float y, string? expected)
    {
        using var ui = new UiFixture(200, 100);
        var lower = Canvas.Create("Lower", sortingOrder: 0);
        var back = Box("Back", lower.RectTransform, 0, 0, 200, 100);
        var list = Box("List", lower.RectTransform, 100, 0, 100, 40);
        // The list itself takes no pointer, so a point inside it but beside the card falls through
        // to what lies below.
        list.RaycastTarget = false;
        // The mask limits hits as well as drawing: what sticks out of the list cannot be touched.
        list.SceneObject.AddBehaviour<Mask>();
        // Positioned within the list, so on screen it covers x 120 to 180 and y 0 to 40.
        var card = Box("Card", list.RectTransform, 20, 0, 60, 40);
        var popup = Box("Popup", lower.RectTransform, 0, 0, 100, 100);
        var group = popup.SceneObject.AddBehaviour<PanelGroup>();
        var upper = Canvas.Create("Upper", sortingOrder: 5);
        Box("Hud", upper.RectTransform, 180, 80, 20, 20);

        switch (change)
        {
            case Change.LowerCanvasRaised:
                // 10 beats the upper canvas's 5, so Back, which fills its canvas, now wins over
                // Hud at (190, 90).
                lower.SortingOrder = 10;
                break;
            case Change.UpperHitTesterOff:
                upper.SetInputActive(false);
                break;
            case Change.UpperCanvasDisabled:
                upper.Enabled = false;
                break;
            case Change.PopupGroupTransparent:
                // The group lets the pointer through, so (20, 20) reaches Back beneath the popup.
                group.BlocksPointer = false;
                break;
            case Change.PopupInactive:
                popup.SceneObject.SetActive(false);
                break;
            case Change.BackMovedLast:
                // Later siblings lie on top, so Back now covers the list and its card.
                back.RectTransform.SetAsLastSibling();
                break;
            // Of the two points tried, (150, 45) falls in the clipped strip and reaches Back,
            // while (150, 30) is still on the visible part of the card.
            case Change.CardScrolledOutOfMask:
                // The card now reaches 10 above the list's top edge; that part is clipped away.
                card.RectTransform.AnchoredPosition = P(20, 10);
                break;
            case Change.TintOverAll:
            case Change.TintWithHoleOverCard:
                // Stretched between opposite corners with no extra size, so the tint fills the
                // upper canvas and covers everything on the lower one.
                var tint = Rect("Tint", upper.RectTransform, P(0, 0), P(1, 1), Vector2.Zero).SceneObject.AddBehaviour<CutoutTint>();
                if (change == Change.TintWithHoleOverCard)
                {
                    // The hole is 60 by 30 at (120, 10), an ellipse centred on (150, 25). The
                    // point (150, 30) passes through it to the card, while (150, 70) meets the
                    // tint.
                    var hole = Rect("Hole", tint.RectTransform, P(0, 0), P(0, 0), P(60, 30), P(0, 0), P(120, 10));
                    hole.SceneObject.AddBehaviour<TintHole>().Shape = TintHoleShape.Ellipse;
                }

                break;
            case Change.PopupSubCanvas:
            case Change.PopupSubCanvasGroupTransparent:
                // A canvas of its own inside the popup, hit in its own order but still under the popup's group.
                var sub = Rect("Sub", popup.RectTransform, P(0, 0), P(1, 1), Vector2.Zero);
                sub.SceneObject.AddBehaviour<CanvasHitTester>();
                sub.SceneObject.AddBehaviour<Canvas>().SortingOrder = 1;
                Box("Badge", sub, 0, 0, 40, 40);
                // One setup serves both cases: Badge is hit while the outer group blocks the
                // pointer, and Back when the group lets it through, although the badge has a
                // canvas of its own.
                group.BlocksPointer = change == Change.PopupSubCanvas;
                break;
            case Change.BackInactive:
                // With Back gone nothing lies under (150, 70), hence the null expected there,
                // while Card and Hud are still hit.
                back.SceneObject.SetActive(false);
                break;
        }

        var hit = ui.Events.Raycast(P(x, y));

        Assert.Equal(expected, hit?.SceneObject.Name);
        // Must agree with the raycast: over the interface exactly when something was hit.
        Assert.Equal(expected is not null, ui.Events.IsPointerOverInterface(P(x, y)));
    }

    [Fact]
    public void NothingUnderThePointerIsNotOverTheInterface()
    {
        using var ui = new UiFixture(200, 100);
        var canvas = Canvas.Create("Canvas");
        Box("Corner", canvas.RectTransform, 0, 0, 20, 20);
        var label = RectTransform.Create("Label", canvas.RectTransform).SceneObject.AddBehaviour<TextLabel>();
        // As large as the screen, to show that a text label does not count as interface under the
        // pointer.
        label.RectTransform.SizeDelta = P(200, 100);

        // Pointer 3 goes down on the corner box and pointer 4 away from it in the same frame, so
        // the answers by id must be kept apart.
        ui.Frame(new PointerSample(3, P(10, 10), PointerPhase.Pressed), new PointerSample(4, P(100, 50), PointerPhase.Pressed));

        Assert.True(ui.Events.IsPointerOverInterface(3));
        Assert.False(ui.Events.IsPointerOverInterface(4));
        Assert.False(ui.Events.IsPointerOverInterface(P(100, 50)));
        // No pointer 7 was reported, and an unknown id counts as not over the interface.
        Assert.False(ui.Events.IsPointerOverInterface(7));
    }
}
