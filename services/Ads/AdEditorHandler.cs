/*
 * Stands in for an ad network by instantiating popup templates whose buttons decide how the ad
 * ends. An interstitial or rewarded request copies its template, takes the buttons by their index
 * and wires each to an answer or a silent close. Answers go through one delay list that OnUpdate
 * steps, so callbacks normally come 0.5 to 1 second after the click; a missing template or too few
 * buttons calls back at once instead. The availability queries only advance a counter and look at
 * neither templates nor open popups.
 */
using EmberWings.Engine;

namespace Korin.Services;

/// <summary>
/// The development ad back-end: fake ad popups with buttons for each way an ad can end, and every tenth
/// availability query (of either kind) answered as no fill, so the no-fill paths get exercised too.
/// </summary>
public sealed class AdEditorHandler : Handler, IAdHandler
{
    public const float MinDelay = 0.5f;
    public const float MaxDelay = 1f;

    // Shared by both queries, so a caller's own check and the service's count alike.
    [ThreadStatic]
    private static int counter;

    public Template? interAdPopupTemplate;
    public Template? bannerAdPopupTemplate;
    public Template? rewardAdPopupTemplate;

    [NonSerialized]
    private SceneObject? bannerAdPopup;

    [NonSerialized]
    private SceneObject? interAdPopup;

    [NonSerialized]
    private SceneObject? rewardAdPopup;

    [NonSerialized]
    private ScaledDelays delays = new();

    /// <summary>Availability queries answered so far on this thread.</summary>
    public static int Counter
    {
        get => counter;
        // Setting it to 9 makes the next query, of either kind, a no fill.
        internal set => counter = value;
    }

    internal SceneObject? InterAdPopup => interAdPopup;

    internal SceneObject? RewardAdPopup => rewardAdPopup;

    internal SceneObject? BannerAdPopup => bannerAdPopup;

    /// <summary>Uniform in [0.5, 1] seconds, from the game's seeded random source.</summary>
    public static float RandomDelay() => Rng.Range(MinDelay, MaxDelay);

    public bool HasInter()
    {
        // Incremented before the test: from 0, queries 1 to 9 pass and the 10th fails, rewarded
        // queries included in the count.
        if (++counter % 10 == 0)
        {
            Log.Info("[AdEditorHandler] No Inter");
            return false;
        }

        return true;
    }

    public bool HasRewarded()
    {
        if (++counter % 10 == 0)
        {
            Log.Info("[AdEditorHandler] No Rewarded");
            return false;
        }

        return true;
    }

    public void ShowInter(ParameterMap parameterMap, IAdHandler.InterClosedCallback interClosedCallback)
    {
        interAdPopup = Copy(interAdPopupTemplate, nameof(interAdPopupTemplate));
        if (interAdPopup is null)
        {
            interClosedCallback?.Invoke();
            return;
        }

        // The listeners capture this local, not the field, so a later request that replaces the
        // field cannot make them destroy the wrong popup.
        var popup = interAdPopup;
        var buttons = Hierarchy.Buttons(popup.Transform);
        if (buttons.Count < 2)
        {
            Log.Error($"[AdEditorHandler] The interstitial popup needs 2 buttons, it has {buttons.Count}; it closes at once");
            popup.Destroy();
            interClosedCallback?.Invoke();
            return;
        }

        buttons[0].AddListener(() =>
        {
            // Both buttons go dead during the delay, so a second click cannot queue another
            // callback or close the popup early.
            buttons[0].Interactable = false;
            buttons[1].Interactable = false;
            CallLater(RandomDelay(), () =>
            {
                popup.Destroy();
                interClosedCallback?.Invoke();
            });
        });
        // Closing without an answer leaves the request to the ad service's watchdog.
        buttons[1].AddListener(popup.Destroy);
    }

    public void ShowRewarded(ParameterMap parameterMap, IAdHandler.RewardedCallback rewardedCallback)
    {
        rewardAdPopup = Copy(rewardAdPopupTemplate, nameof(rewardAdPopupTemplate));
        if (rewardAdPopup is null)
        {
            rewardedCallback?.Invoke(false);
            return;
        }

        var popup = rewardAdPopup;
        popup.KeepAcrossSceneLoads = true;
        var buttons = Hierarchy.Buttons(popup.Transform);
        if (buttons.Count < 3)
        {
            Log.Error($"[AdEditorHandler] The rewarded popup needs 3 buttons, it has {buttons.Count}; it closes at once");
            popup.Destroy();
            rewardedCallback?.Invoke(false);
            return;
        }

        void Freeze()
        {
            foreach (var button in buttons)
            {
                button.Interactable = false;
            }
        }

        // Freezing first keeps it to one answer per popup; the popup is gone before the callback
        // runs.
        void Answer(bool watched)
        {
            Freeze();
            CallLater(RandomDelay(), () =>
            {
                popup.Destroy();
                rewardedCallback?.Invoke(watched);
            });
        }

        buttons[0].AddListener(() => Answer(false));
        buttons[1].AddListener(() => Answer(true));
        // Closes without calling back or waiting, so the caller hears neither true nor false.
        buttons[2].AddListener(() =>
        {
            Freeze();
            popup.Destroy();
        });
    }

    public void ShowBanner()
    {
        // A banner destroyed elsewhere counts as absent and is created again; a live one is kept,
        // so repeated calls never stack banners.
        if (bannerAdPopup is { IsDestroyed: false })
        {
            return;
        }

        bannerAdPopup = Copy(bannerAdPopupTemplate, nameof(bannerAdPopupTemplate));
        if (bannerAdPopup is not null)
        {
            bannerAdPopup.KeepAcrossSceneLoads = true;
        }
    }

    public void HideBanner()
    {
        bannerAdPopup?.Destroy();
        bannerAdPopup = null;
    }

    /// <summary>
    /// A tenth of the screen height, whether or not a banner is showing.
    /// </summary>
    public float GetBannerHeight() => 0.1f * ServiceDevice.Current.ScreenHeight;

    /// <summary>Runs <paramref name="action"/> after <paramref name="delay"/> seconds of scaled time.</summary>
    public void CallLater(float delay, Action action) => delays.Start(delay, action);

    /// <summary>
    /// The only place the delays advance; pending answers wait for as long as this is not called.
    /// </summary>
    protected override void OnUpdate() => delays.Step();

    /// <summary>
    /// Null means no popup was made, and the caller must then answer its own request; field only
    /// names the template in the log.
    /// </summary>
    private static SceneObject? Copy(Template? template, string field)
    {
        if (template is null)
        {
            Log.Error($"[AdEditorHandler] No popup template in {field}; the request is answered at once");
            return null;
        }

        return template.Instantiate();
    }
}
