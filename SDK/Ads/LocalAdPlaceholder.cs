using System.Numerics;
using EmberWings.Engine;
using Korin.Services;

namespace SDK;

/// <summary>
/// The local ad SDK's full-window ad: above every canvas, swallowing every tap, with a countdown and a Close
/// button. A rewarded ad closed before the countdown ends grants no reward.
/// </summary>
public sealed class LocalAdPlaceholder : AdOverlay
{
    public const int SortingOrder = 32000;
    public const string CloseButtonName = "Close Button";

    [NonSerialized]
    private Action<bool>? onClosed;

    [NonSerialized]
    private Action? onClicked;

    [NonSerialized]
    private TextLabel? countdownLabel;

    [NonSerialized]
    private TextLabel? closeLabel;

    [NonSerialized]
    private Image? progress;

    [NonSerialized]
    private string[] countdownTexts = [];

    [NonSerialized]
    private float countdown;

    [NonSerialized]
    private float elapsed;

    [NonSerialized]
    private int shownSecond = -1;

    [NonSerialized]
    private bool rewarded;

    [NonSerialized]
    private bool closed;

    public bool IsRewarded => rewarded;

    /// <summary>True once the countdown has run out.</summary>
    public bool CountdownDone => elapsed >= countdown;

    public Button? CloseButton { get; private set; }

    /// <summary>Builds the ad on a kept root canvas; <paramref name="onClosed"/> hears whether the countdown had run out, <paramref name="onClicked"/> of taps on the ad.</summary>
    public static LocalAdPlaceholder Open(bool rewarded, string adUnitId, float countdownSeconds, Action<bool> onClosed, Action onClicked)
    {
        var canvas = Canvas.Create(rewarded ? "[LocalAdSdk] Rewarded Ad" : "[LocalAdSdk] Interstitial Ad", SortingOrder);
        canvas.SceneObject.KeepAcrossSceneLoads = true;
        canvas.SceneObject.AddBehaviour<CanvasScaler>().ReferenceResolution = new Vector2(540f, 960f);
        var root = canvas.RectTransform;

        // The tint takes every tap that misses the panel, so nothing below the ad reacts while it is up.
        UiBuild.Fill(UiBuild.Stretch(RectTransform.Create("Tint", root)), Color.FromBytes(8, 12, 26, 235));

        var panel = UiBuild.Anchor(RectTransform.Create("Panel", root), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(460f, 560f));
        UiBuild.Fill(panel, AdUi.Navy, Sprite.RoundedPanel("Ad Panel", 18f));

        var badge = UiBuild.Anchor(RectTransform.Create("Badge", panel), new Vector2(0f, 1f), new Vector2(56f, -36f), new Vector2(72f, 40f));
        UiBuild.Fill(badge, AdUi.Gold, Sprite.RoundedPanel("Ad Badge", 10f));
        UiBuild.Label(UiBuild.Stretch(RectTransform.Create("Badge Label", badge)), "AD", 24f, AdUi.Navy);

        UiBuild.Label(UiBuild.Anchor(RectTransform.Create("Title", panel), new Vector2(0.5f, 1f), new Vector2(0f, -120f), new Vector2(420f, 56f)), "Advertisement", 44f, Color.White);
        UiBuild.Label(
            UiBuild.Anchor(RectTransform.Create("Kind", panel), new Vector2(0.5f, 1f), new Vector2(0f, -172f), new Vector2(420f, 36f)),
            rewarded ? "Stand-in rewarded ad" : "Stand-in interstitial ad",
            24f,
            AdUi.Muted);
        // The unit's id is for the log, not for the player.
        Log.Info($"[LocalAdSdk] {(rewarded ? "rewarded" : "interstitial")} ad for unit {adUnitId} shown");

        var placeholder = canvas.SceneObject.AddBehaviour<LocalAdPlaceholder>();
        placeholder.rewarded = rewarded;
        placeholder.onClosed = onClosed;
        placeholder.onClicked = onClicked;
        // A tap on the ad itself is a click on the ad, as on a real one.
        panel.SceneObject.AddBehaviour<Button>().AddListener(() => placeholder.onClicked?.Invoke());
        placeholder.countdown = MathF.Max(0f, countdownSeconds);
        placeholder.countdownTexts = CountdownTexts(rewarded, placeholder.countdown);
        placeholder.countdownLabel = UiBuild.Label(
            UiBuild.Anchor(RectTransform.Create("Countdown", panel), new Vector2(0.5f, 0.5f), new Vector2(0f, 10f), new Vector2(420f, 60f)),
            string.Empty,
            34f,
            AdUi.Gold);
        var track = UiBuild.Anchor(RectTransform.Create("Progress Track", panel), new Vector2(0.5f, 0.5f), new Vector2(0f, -50f), new Vector2(340f, 16f));
        UiBuild.Fill(track, Color.FromBytes(20, 28, 52), Sprite.RoundedPanel("Ad Progress Track", 8f));
        placeholder.progress = UiBuild.Fill(UiBuild.Stretch(RectTransform.Create("Progress", track)), AdUi.Gold, Sprite.RoundedPanel("Ad Progress", 8f));
        placeholder.progress.Fill = ImageFill.Horizontal;
        placeholder.progress.FillAmount = 0f;

        var button = UiBuild.Anchor(RectTransform.Create(CloseButtonName, panel), new Vector2(0.5f, 0f), new Vector2(0f, 80f), new Vector2(340f, 90f));
        UiBuild.Fill(button, AdUi.Orange, Sprite.RoundedPanel("Ad Close", 18f));
        placeholder.closeLabel = UiBuild.Label(UiBuild.Stretch(RectTransform.Create("Label", button)), string.Empty, 28f, Color.White);
        placeholder.CloseButton = button.SceneObject.AddBehaviour<Button>();
        placeholder.CloseButton.AddListener(placeholder.Close);
        placeholder.Refresh();
        return placeholder;
    }

    protected override void Dismiss() => Close();

    /// <summary>Ends the ad as a press of its Close button does.</summary>
    public void Close()
    {
        if (closed)
        {
            return;
        }

        closed = true;
        SceneObject.Destroy();
        onClosed?.Invoke(CountdownDone);
    }

    protected override void OnUpdate()
    {
        // Ads run on the real clock: a paused game does not pause the ad on screen.
        elapsed += Time.UnscaledDeltaTime;
        Refresh();
    }

    // The texts were made when the ad opened, so the countdown allocates nothing while it runs.
    private static string[] CountdownTexts(bool rewarded, float countdown)
    {
        var seconds = (int)MathF.Ceiling(countdown);
        var texts = new string[seconds + 1];
        texts[0] = rewarded ? "Reward earned" : "You may close the ad";
        for (var s = 1; s <= seconds; s++)
        {
            texts[s] = rewarded ? $"Reward in {s} s" : $"Ad ends in {s} s";
        }

        return texts;
    }

    private void Refresh()
    {
        if (progress is not null)
        {
            progress.FillAmount = countdown > 0f ? elapsed / countdown : 1f;
        }

        var left = Math.Clamp((int)MathF.Ceiling(countdown - elapsed), 0, countdownTexts.Length - 1);
        if (left == shownSecond)
        {
            return;
        }

        shownSecond = left;
        countdownLabel!.Text = countdownTexts[left];
        closeLabel!.Text = rewarded && left > 0 ? "Close (no reward)" : "Close";
        CloseButton!.SceneObject.GetBehaviour<Image>()!.Color = left > 0 ? Color.FromBytes(120, 128, 148) : (rewarded ? AdUi.Green : AdUi.Orange);
    }
}
