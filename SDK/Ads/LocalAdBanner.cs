using System.Numerics;
using EmberWings.Engine;
using Korin.Services;

namespace SDK;

/// <summary>The local ad SDK's banner: a strip along the bottom edge, marked as an ad, as high as the ad handler reserves for it.</summary>
public sealed class LocalAdBanner : Behaviour
{
    public const int SortingOrder = 31000;

    [NonSerialized]
    private RectTransform? strip;

    [NonSerialized]
    private Image? background;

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

        var badge = RectTransform.Create("Badge", strip);
        badge.AnchorMin = new Vector2(0f, 0.5f);
        badge.AnchorMax = new Vector2(0f, 0.5f);
        badge.Pivot = new Vector2(0f, 0.5f);
        badge.AnchoredPosition = new Vector2(10f, 0f);
        badge.SizeDelta = new Vector2(40f, 24f);
        UiBuild.Fill(badge, AdUi.Gold, Sprite.RoundedPanel("Banner Badge", 6f));
        UiBuild.Label(UiBuild.Stretch(RectTransform.Create("Badge Label", badge)), "AD", 18f, AdUi.Navy);

        UiBuild.Label(UiBuild.Stretch(RectTransform.Create("Label", strip)), "Stand-in banner ad · unit " + adUnitId, 18f, AdUi.Muted);

        var banner = canvas.SceneObject.AddBehaviour<LocalAdBanner>();
        banner.strip = strip;
        banner.background = image;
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

    // The window may be resized or moved to a screen of another density; the strip follows without allocating.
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
    }
}
