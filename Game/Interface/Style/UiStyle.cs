using System.Numerics;
using EmberWings.Engine;
using Korin.EcsBridge;
using Korin.UI;

namespace Game.Interface.Style;

/// <summary>
/// The one interface style, for the portrait reference of 540 x 960: sizes, shapes and the builders every
/// screen is assembled from, so screens are made of these pieces rather than styled one by one.
/// </summary>
public static class UiStyle
{
    public static readonly Vector2 ReferenceResolution = new(540f, 960f);

    public const float Margin = 24f;
    public const float CornerRadius = 18f;
    public const float TitleSize = 40f;
    public const float NumberSize = 34f;
    public const float BodySize = 24f;
    public const float ButtonHeight = 90f;
    public const float ButtonWidth = 300f;
    public const float MinTouch = 88f;

    /// <summary>How far the darker lower edge of a button shows below its face.</summary>
    public const float ButtonDepth = 7f;

    /// <summary>The dark rim of a text drawn over the 3D view, in canvas units, so it reads over sky and grass.</summary>
    public const float TextOutline = 2f;

    public static readonly Sprite PanelSprite = Sprite.RoundedPanel("Panel", CornerRadius);
    public static readonly Sprite PanelOutline = Sprite.RoundedPanel("Panel Outline", CornerRadius, outline: 3f);
    public static readonly Sprite ButtonSprite = Sprite.RoundedPanel("Button", CornerRadius);
    public static readonly Sprite PillSprite = Sprite.RoundedPanel("Pill", 12f);
    public static readonly Sprite CoinSprite = Sprite.Circle("Coin");

    public static Color Face(ButtonRole role) => role switch
    {
        ButtonRole.Action => UiPalette.Action,
        ButtonRole.Positive => UiPalette.Positive,
        _ => UiPalette.PanelInset,
    };

    /// <summary>A root canvas scaled from the reference resolution.</summary>
    public static Canvas Canvas(string name, int sortingOrder = 0)
    {
        var canvas = EmberWings.Engine.Canvas.Create(name, sortingOrder);
        Scaler(canvas.SceneObject);
        return canvas;
    }

    public static CanvasScaler Scaler(SceneObject obj)
    {
        var scaler = obj.AddBehaviour<CanvasScaler>();
        scaler.ReferenceResolution = ReferenceResolution;
        return scaler;
    }

    /// <summary>A rectangle by its centre relative to the parent's centre.</summary>
    public static RectTransform Centred(RectTransform rect, float x, float y, float width, float height)
    {
        rect.AnchorMin = new Vector2(0.5f);
        rect.AnchorMax = new Vector2(0.5f);
        rect.Pivot = new Vector2(0.5f);
        rect.SizeDelta = new Vector2(width, height);
        rect.AnchoredPosition = new Vector2(x, y);
        return rect;
    }

    /// <summary>A rectangle pinned to the parent's top edge by its own top centre, <paramref name="fromTop"/> below it.</summary>
    public static RectTransform Top(RectTransform rect, float x, float fromTop, float width, float height)
    {
        rect.AnchorMin = new Vector2(0.5f, 1f);
        rect.AnchorMax = new Vector2(0.5f, 1f);
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.SizeDelta = new Vector2(width, height);
        rect.AnchoredPosition = new Vector2(x, -fromTop);
        return rect;
    }

    /// <summary>A rectangle pinned to the parent's bottom edge by its own bottom centre.</summary>
    public static RectTransform Bottom(RectTransform rect, float x, float fromBottom, float width, float height)
    {
        rect.AnchorMin = new Vector2(0.5f, 0f);
        rect.AnchorMax = new Vector2(0.5f, 0f);
        rect.Pivot = new Vector2(0.5f, 0f);
        rect.SizeDelta = new Vector2(width, height);
        rect.AnchoredPosition = new Vector2(x, fromBottom);
        return rect;
    }

    /// <summary>Covers the parent.</summary>
    public static RectTransform Stretch(RectTransform rect) => UiBuild.Stretch(rect);

    public static Image Fill(RectTransform rect, Color color, Sprite? sprite = null) => UiBuild.Fill(rect, color, sprite);

    /// <summary>An image that shows only: touches pass through it to what lies beneath.</summary>
    public static Image Picture(RectTransform rect, Sprite? sprite, Color color)
    {
        var image = Fill(rect, color, sprite);
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A navy panel with a thin lighter edge.</summary>
    public static Image Panel(RectTransform rect)
    {
        var image = Fill(rect, UiPalette.Panel, PanelSprite);
        var edge = Fill(Stretch(RectTransform.Create("Edge", rect)), UiPalette.PanelEdge, PanelOutline);
        edge.RaycastTarget = false;
        return image;
    }

    public static TextLabel Label(RectTransform rect, string text, float size, Color color) => UiBuild.Label(rect, text, size, color);

    /// <summary>Running text: the regular face, softer than titles.</summary>
    public static TextLabel Body(RectTransform rect, string text)
    {
        var label = Label(rect, text, BodySize, UiPalette.TextSoft);
        label.Font = FontFace.Regular;
        return label;
    }

    /// <summary>
    /// A pressable button: a face over its darker lower edge (rounded, or <paramref name="shape"/>), a centred
    /// label, and the widget on the root.
    /// </summary>
    public static Button Button(RectTransform rect, string text, ButtonRole role, float textSize = 32f, Sprite? shape = null)
    {
        var face = Face(role);
        var size = rect.SizeDelta;
        var sprite = shape ?? ButtonSprite;
        var edge = Fill(Centred(RectTransform.Create("Edge", rect), 0f, -ButtonDepth * 0.5f, size.X, size.Y), UiPalette.Shade(face), sprite);
        edge.RaycastTarget = true;
        var front = Fill(Centred(RectTransform.Create("Face", rect), 0f, ButtonDepth * 0.5f, size.X, size.Y - ButtonDepth), face, sprite);
        Label(Centred(RectTransform.Create("Label", rect), 0f, ButtonDepth * 0.5f, size.X, size.Y - ButtonDepth), text, textSize, UiPalette.Text);
        var button = rect.SceneObject.AddBehaviour<Button>();

        // Held down the face darkens; switched off it greys and fades.
        button.TargetGraphic = front;
        button.PressedColor = new Color(0.72f, 0.72f, 0.72f);
        button.DisabledColor = new Color(0.55f, 0.55f, 0.58f, 0.8f);
        return button;
    }

    /// <summary>Gives a button made by <see cref="Button"/> another face colour, its lower edge following.</summary>
    public static void Paint(Transform button, Color face)
    {
        ArgumentNullException.ThrowIfNull(button);
        if (button.ChildCount < 2)
        {
            return;
        }

        if (button.GetChild(0).SceneObject.GetBehaviour<Image>() is { } edge)
        {
            edge.Color = UiPalette.Shade(face);
        }

        if (button.GetChild(1).SceneObject.GetBehaviour<Image>() is { } front)
        {
            front.Color = face;
        }
    }

    /// <summary>A button that is also an entity raising clicks (<see cref="ClickedComp"/>) for the scene's systems.</summary>
    public static ButtonSerialized ButtonEntity(RectTransform rect, string text, ButtonRole role, float textSize = 32f, Sprite? shape = null)
    {
        rect.SceneObject.AddBehaviour<SceneObjectEntity>();
        var widget = Button(rect, text, role, textSize, shape);
        var authoring = rect.SceneObject.AddBehaviour<ButtonSerialized>();
        authoring.component.buttons = [widget];
        return authoring;
    }

    /// <summary>The amount of money <paramref name="counter"/> holds, in gold, kept up to date as it changes.</summary>
    public static TextLabel MoneyCounter(RectTransform rect, SceneObjectEntity counter)
    {
        var label = Label(rect, "0", NumberSize, UiPalette.Money);
        label.Alignment = UiAlignment.MiddleLeft;
        rect.SceneObject.AddBehaviour<SceneObjectEntity>();
        rect.SceneObject.AddBehaviour<TextSerialized>().component.textLabel = label;
        rect.SceneObject.AddBehaviour<CurrencyReferenceSerialized>().intDisplayDataEntity = counter;
        return label;
    }

    /// <summary>A gold coin with a darker rim.</summary>
    public static void Coin(RectTransform rect)
    {
        Fill(rect, UiPalette.Shade(UiPalette.Money), CoinSprite).RaycastTarget = false;
        var size = rect.SizeDelta;
        Fill(Centred(RectTransform.Create("Face", rect), 0f, 0f, size.X * 0.74f, size.Y * 0.74f), UiPalette.Money, CoinSprite).RaycastTarget = false;
    }
}
