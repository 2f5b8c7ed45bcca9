using System.Numerics;
using EmberWings.Engine;
using Game.Interface.Style;
using Korin.EcsBridge;
using Korin.Tutorial;

namespace Game.Hangar.Tutorial;

/// <summary>
/// The lesson's overlay, above the hangar's interface: a navy tint with a cut-out and a gold frame where the
/// player must press, a white pointing hand with an orange cuff (resting, and pressing with a gold ring at the
/// fingertip), and a swipe prompt. Only the tint takes touches, and only outside its cut-outs.
/// </summary>
public static class TutorialCanvasTemplate
{
    public const string Name = "Tutorial Canvas";
    public const string HandName = "Tutorial Hand";
    public const string TintName = "Tint";
    public const string BorderName = "Highlight Frame";

    /// <summary>Over the hangar's interface and under its popups.</summary>
    public const int SortingOrder = 40;

    public static readonly Vector2 HandSize = new(84f, 108f);

    /// <summary>The fingertip, as a fraction of the hand's rectangle: the point the hand stands on.</summary>
    public static readonly Vector2 Fingertip = new(0.31f, 0.97f);

    private static readonly Color outline = Color.FromBytes(22, 28, 52);
    private static readonly Color skin = Color.FromBytes(255, 252, 246);
    private static readonly Color pressedSkin = Color.FromBytes(226, 230, 240);

    /// <summary>The resting hand: the index finger straight up, the others folded, an orange cuff.</summary>
    public static readonly Sprite IdleHand = Hand("Tutorial Hand", skin, fingerTop: 1f);

    /// <summary>The pressing hand: the finger bent into the press, a shade darker.</summary>
    public static readonly Sprite PressedHand = Hand("Tutorial Hand Pressed", pressedSkin, fingerTop: 0.9f);

    public static Template Build()
    {
        var template = new Template(Name);
        var root = template.Root;
        root.AddBehaviour<SceneObjectEntity>();
        var rootRect = root.AddBehaviour<RectTransform>();
        root.AddBehaviour<CanvasHitTester>();
        var canvas = root.AddBehaviour<Canvas>();
        canvas.SortingOrder = SortingOrder;
        UiStyle.Scaler(root);

        var tintRect = UiStyle.Stretch(RectTransform.Create(TintName, rootRect));
        var tint = tintRect.SceneObject.AddBehaviour<CutoutTint>();
        tint.Color = UiPalette.Tint;
        var masks = UiStyle.Stretch(RectTransform.Create("Masks", tintRect));
        tint.HoleContainer = masks;
        var borders = UiStyle.Stretch(RectTransform.Create("Frames", rootRect));
        var swipe = SwipePrompt(rootRect);

        var highlights = root.AddBehaviour<HighlightUISerialized>();
        highlights.rectMask = true;
        highlights.rectMaskInsideTemplate = Hole("Highlight Hole", TintHoleShape.Rectangle);
        highlights.circleMaskInsideTemplate = Hole("Highlight Round Hole", TintHoleShape.Ellipse);
        highlights.rectMaskOutsideTemplate = Frame(BorderName, Sprite.RoundedPanel("Highlight Frame", UiStyle.CornerRadius, outline: 5f));
        highlights.circleMaskOutsideTemplate = Frame("Highlight Round Frame", Sprite.Circle("Highlight Round Frame", outline: 5f));
        highlights.component = new HighlightUIComp
        {
            canvas = canvas,
            tint = tint,
            maskContainer = masks,
            borderContainer = borders,
            swipeUI = swipe,
        };

        BuildHand(rootRect);
        return template;
    }

    private static void BuildHand(RectTransform parent)
    {
        var hand = RectTransform.Create(HandName, parent);
        hand.AnchorMin = hand.AnchorMax = new Vector2(0.5f);
        hand.Pivot = new Vector2(0.5f);
        hand.SizeDelta = Vector2.Zero;
        hand.SceneObject.AddBehaviour<SceneObjectEntity>();

        // The ring sits round the fingertip, under the hand.
        var ring = UiStyle.Centred(RectTransform.Create("Click Effect", hand), 0f, 0f, 64f, 64f);
        UiStyle.Fill(ring, UiPalette.Money, Sprite.Circle("Click Ring", outline: 6f)).RaycastTarget = false;
        UiStyle.Fill(UiStyle.Centred(RectTransform.Create("Glow", ring), 0f, 0f, 34f, 34f), UiPalette.Money.WithAlpha(0.45f), Sprite.Circle("Click Glow")).RaycastTarget = false;

        var finger = RectTransform.Create("Finger", hand);
        finger.AnchorMin = finger.AnchorMax = new Vector2(0.5f);
        finger.Pivot = Fingertip;
        finger.SizeDelta = HandSize;
        finger.AnchoredPosition = Vector2.Zero;
        var image = UiStyle.Fill(finger, Color.White, IdleHand);
        image.RaycastTarget = false;

        hand.SceneObject.AddBehaviour<TutorialHandSerialized>().component = new TutorialHandComp
        {
            rectTransform = hand,
            fingerImage = image,
            idle = IdleHand,
            down = PressedHand,
            clickEffect = ring.SceneObject,
        };
        ring.SceneObject.SetActive(false);
    }

    private static SceneObject SwipePrompt(RectTransform parent)
    {
        var prompt = UiStyle.Centred(RectTransform.Create("Swipe Prompt", parent), 0f, 160f, 300f, 80f);
        UiStyle.Panel(prompt).RaycastTarget = false;
        var arrow = UiStyle.Centred(RectTransform.Create("Arrow", prompt), -100f, 0f, 48f, 48f);
        UiStyle.Fill(arrow, UiPalette.Money, Sprite.Polygon("Swipe Arrow", new(0.5f, 1f), new(1f, 0.45f), new(0.68f, 0.45f), new(0.68f, 0f), new(0.32f, 0f), new(0.32f, 0.45f), new(0f, 0.45f))).RaycastTarget = false;
        UiStyle.Label(UiStyle.Centred(RectTransform.Create("Label", prompt), 30f, 0f, 200f, 60f), "SWIPE", UiStyle.BodySize, UiPalette.Text);
        return prompt.SceneObject;
    }

    private static Template Hole(string name, TintHoleShape shape)
    {
        var template = new Template(name);
        var rect = template.Root.AddBehaviour<RectTransform>();
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f);
        template.Root.AddBehaviour<TintHole>().Shape = shape;
        return template;
    }

    private static Template Frame(string name, Sprite sprite)
    {
        var template = new Template(name);
        var rect = template.Root.AddBehaviour<RectTransform>();
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f);
        UiStyle.Fill(rect, UiPalette.Money, sprite).RaycastTarget = false;
        return template;
    }

    // The hand's shapes in order, each outlined by a slightly larger navy copy drawn first, so the silhouette reads
    // on the dark tint and on the light floor alike.
    private static Sprite Hand(string name, Color fill, float fingerTop)
    {
        (Vector2 Min, Vector2 Max, float Radius)[] parts =
        [
            (new(0.21f, 0.42f), new(0.41f, fingerTop - 0.03f), 8f),
            (new(0.17f, 0.14f), new(0.9f, 0.6f), 14f),
            (new(0.4f, 0.42f), new(0.58f, 0.66f), 7f),
            (new(0.57f, 0.4f), new(0.74f, 0.62f), 7f),
            (new(0.73f, 0.36f), new(0.89f, 0.56f), 7f),
            (new(0.03f, 0.22f), new(0.26f, 0.44f), 8f),
        ];
        var shapes = new List<SpriteShape>();
        const float Edge = 0.035f;
        foreach (var (min, max, radius) in parts)
        {
            shapes.Add(new SpriteShape(SpriteShapeKind.Rectangle, min - new Vector2(Edge), max + new Vector2(Edge), outline) { CornerRadius = radius + 3f });
        }

        shapes.Add(new SpriteShape(SpriteShapeKind.Rectangle, new(0.2f, 0f), new(0.86f, 0.2f), outline) { CornerRadius = 5f });
        foreach (var (min, max, radius) in parts)
        {
            shapes.Add(new SpriteShape(SpriteShapeKind.Rectangle, min, max, fill) { CornerRadius = radius });
        }

        // The orange cuff, and a nail that marks the pointing tip.
        shapes.Add(new SpriteShape(SpriteShapeKind.Rectangle, new(0.23f, 0.03f), new(0.83f, 0.17f), UiPalette.Action) { CornerRadius = 4f });
        shapes.Add(new SpriteShape(SpriteShapeKind.Rectangle, new(0.25f, fingerTop - 0.15f), new(0.37f, fingerTop - 0.06f), Color.FromBytes(250, 214, 200)) { CornerRadius = 3f });
        return new Sprite(name, [.. shapes]);
    }
}
