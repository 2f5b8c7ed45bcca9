using System.Numerics;
using EmberWings.Engine;
using Korin.Services;

namespace SDK;

/// <summary>
/// The local ad SDK's banner: a strip along the bottom edge, as high as the ad handler reserves for it, laid out
/// as a banner ad is (the AD badge, an app's icon, its name and line, an install button), all sized from the strip's
/// height so it scales with the screen. It advertises the game itself, so no ad from outside is ever implied, and
/// it shows no ids: those are for the log.
/// </summary>
public sealed class LocalAdBanner : Behaviour
{
    public const int SortingOrder = 31000;

    public const string Title = "Ember Wings";

    public const string Line = "Fly, merge, win. Free to play!";

    public const string Action = "PLAY";

    [NonSerialized]
    private RectTransform? strip;

    [NonSerialized]
    private Image? background;

    [NonSerialized]
    private RectTransform? badge, icon, title, line, button;

    [NonSerialized]
    private TextLabel? badgeText, titleText, lineText, buttonText;

    [NonSerialized]
    private float height = -1f;

    public float Height => height;

    public static LocalAdBanner Create(string adUnitId, Color background)
    {
        // No scaler: one canvas unit is one screen pixel, the unit the banner height is given in.
        var canvas = Canvas.Create("[LocalAdSdk] Banner", SortingOrder);
        canvas.SceneObject.KeepAcrossSceneLoads = true;
        var strip = RectTransform.Create("Strip", canvas.RectTransform);
        strip.AnchorMin = Vector2.Zero;
        strip.AnchorMax = new Vector2(1f, 0f);
        strip.Pivot = new Vector2(0.5f, 0f);
        strip.AnchoredPosition = Vector2.Zero;
        var image = UiBuild.Fill(strip, background);
        var banner = canvas.SceneObject.AddBehaviour<LocalAdBanner>();
        banner.strip = strip;
        banner.background = image;

        banner.badge = Left("Badge", strip);
        UiBuild.Fill(banner.badge, AdUi.Gold, Sprite.RoundedPanel("Banner Badge", 6f));
        banner.badgeText = UiBuild.Label(UiBuild.Stretch(RectTransform.Create("Badge Label", banner.badge)), "AD", 18f, AdUi.Navy);

        // The app's icon: an ember-orange tile with a cream plane on it.
        banner.icon = Left("Icon", strip);
        UiBuild.Fill(banner.icon, AdUi.Orange, Sprite.RoundedPanel("Banner Icon", 10f));
        var plane = UiBuild.Anchor(RectTransform.Create("Plane", banner.icon), new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        plane.AnchorMin = new Vector2(0.18f);
        plane.AnchorMax = new Vector2(0.82f);
        UiBuild.Fill(plane, Color.FromBytes(250, 240, 220), PlaneSprite);

        banner.title = Left("Title", strip);
        banner.titleText = UiBuild.Label(UiBuild.Stretch(RectTransform.Create("Text", banner.title)), Title, 18f, Color.White);
        banner.titleText.Alignment = UiAlignment.MiddleLeft;
        banner.line = Left("Line", strip);
        banner.lineText = UiBuild.Label(UiBuild.Stretch(RectTransform.Create("Text", banner.line)), Line, 14f, AdUi.Muted);
        banner.lineText.Alignment = UiAlignment.MiddleLeft;
        banner.lineText.Font = FontFace.Regular;

        banner.button = UiBuild.Anchor(RectTransform.Create("Button", strip), new Vector2(1f, 0.5f), Vector2.Zero, Vector2.One);
        banner.button.Pivot = new Vector2(1f, 0.5f);
        UiBuild.Fill(banner.button, AdUi.Green, Sprite.RoundedPanel("Banner Button", 12f));
        banner.buttonText = UiBuild.Label(UiBuild.Stretch(RectTransform.Create("Label", banner.button)), Action, 18f, Color.White);

        Log.Info($"[LocalAdSdk] banner for unit {adUnitId} shown as a house ad");
        banner.Fit();
        return banner;
    }

    public void SetBackground(Color color)
    {
        if (background is not null)
        {
            background.Color = color;
        }
    }

    protected override void OnUpdate() => Fit();

    private static readonly Sprite PlaneSprite = new(
        "Banner Plane",
        new SpriteShape(SpriteShapeKind.Rectangle, new Vector2(0.44f, 0.08f), new Vector2(0.56f, 0.92f), Color.White) { CornerRadius = 3f },
        new SpriteShape(SpriteShapeKind.Rectangle, new Vector2(0.04f, 0.46f), new Vector2(0.96f, 0.64f), Color.White) { CornerRadius = 3f },
        new SpriteShape(SpriteShapeKind.Rectangle, new Vector2(0.28f, 0.08f), new Vector2(0.72f, 0.2f), Color.White) { CornerRadius = 2f });

    private static RectTransform Left(string name, RectTransform parent)
    {
        var rect = UiBuild.Anchor(RectTransform.Create(name, parent), new Vector2(0f, 0.5f), Vector2.Zero, Vector2.One);
        rect.Pivot = new Vector2(0f, 0.5f);
        return rect;
    }

    // The window may be resized or moved to a screen of another density; the strip and everything on it follow
    // the banner's height, without allocating.
    private void Fit()
    {
        var device = ServiceDevice.Current;
        var wanted = BannerMetrics.HeightPixels(device.Dpi, device.ScreenHeight);
        if (wanted == height || strip is null)
        {
            return;
        }

        height = wanted;
        strip.SizeDelta = new Vector2(0f, wanted);
        var h = wanted;
        var gap = h * 0.14f;
        var x = gap;
        Place(badge, badgeText, ref x, new Vector2(h * 0.5f, h * 0.3f), 0f, h * 0.22f, gap * 0.6f);
        Place(icon, null, ref x, new Vector2(h * 0.72f), 0f, 0f, gap);
        var textX = x;
        Place(title, titleText, ref x, new Vector2(h * 4f, h * 0.36f), h * 0.17f, h * 0.3f, 0f);
        x = textX;
        Place(line, lineText, ref x, new Vector2(h * 4f, h * 0.28f), -h * 0.19f, h * 0.22f, 0f);
        if (button is not null)
        {
            button.SizeDelta = new Vector2(h * 1.3f, h * 0.5f);
            button.AnchoredPosition = new Vector2(-gap, 0f);
        }

        if (buttonText is not null)
        {
            buttonText.FontSize = h * 0.26f;
        }
    }

    private static void Place(RectTransform? rect, TextLabel? text, ref float x, Vector2 size, float y, float fontSize, float after)
    {
        if (rect is not null)
        {
            rect.SizeDelta = size;
            rect.AnchoredPosition = new Vector2(x, y);
        }

        if (text is not null)
        {
            text.FontSize = fontSize;
        }

        x += size.X + after;
    }
}
