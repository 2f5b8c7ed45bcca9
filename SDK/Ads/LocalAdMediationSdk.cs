/*
 * Simulates ad loading, display and payment inside the game, with outcomes taken from a
 * LocalAdScript. A public call records itself, updates the state of its ad unit or banner, and
 * puts the answer on one shared queue; Pump counts the queue down each frame and runs what is due,
 * so without Pump no event arrives. A full-window unit has to be loaded, and its Loaded event
 * delivered, before a show succeeds; closing the ad makes the unit loadable again. The queue and
 * dictionaries have no lock, so calls and Pump belong on one thread.
 */
using EmberWings.Engine;

namespace SDK;

/// <summary>
/// Our own ad-mediation SDK for the desktop: no network, but the same contract. Loads succeed after a short
/// delay (or fail as scripted), full-window ads are drawn in the game window above every canvas, the banner is
/// a strip at the bottom, and each shown ad pays a fixed revenue. Every event is queued and delivered from the
/// frame loop by <see cref="Pump"/>, never from a timer or another thread. Every call and event is recorded.
/// </summary>
public sealed class LocalAdMediationSdk : IAdMediationSdk
{
    public const string ServiceName = "AdMediation";

    /// <summary>
    /// Reported for every display failure, whether scripted, not loaded or blocked by another ad.
    /// </summary>
    private const int DisplayFailedCode = -23;

    private readonly ServiceRecorder recorder;
    /// <summary>
    /// Sorted by remaining seconds, smallest first; Pump relies on this to find the due events as a
    /// prefix.
    /// </summary>
    private readonly List<Pending> queue = [];
    /// <summary>
    /// Interstitial and rewarded units share this map, so an identifier has one state whichever
    /// kind of call uses it.
    /// </summary>
    private readonly Dictionary<string, UnitState> units = new(StringComparer.Ordinal);
    private readonly Dictionary<string, BannerState> banners = new(StringComparer.Ordinal);
    /// <summary>
    /// Set when Initialize is called, whereas IsInitialized turns true only when the event is
    /// delivered; a second call in between must not queue a second event.
    /// </summary>
    private bool initializeAsked;
    private bool keySet;

    public LocalAdMediationSdk(ServiceRecorder recorder, LocalAdScript? script = null)
    {
        this.recorder = recorder ?? throw new ArgumentNullException(nameof(recorder));
        Script = script ?? new LocalAdScript();
    }

    public event Action<SdkConfiguration>? Initialized;

    public event Action<string, AdInfo>? InterstitialLoaded;

    public event Action<string, AdError>? InterstitialLoadFailed;

    public event Action<string, AdInfo>? InterstitialDisplayed;

    public event Action<string, AdInfo>? InterstitialClicked;

    public event Action<string, AdInfo>? InterstitialHidden;

    public event Action<string, AdError, AdInfo>? InterstitialDisplayFailed;

    public event Action<string, AdInfo>? InterstitialRevenuePaid;

    public event Action<string, AdInfo>? RewardedAdLoaded;

    public event Action<string, AdError>? RewardedAdLoadFailed;

    public event Action<string, AdInfo>? RewardedAdDisplayed;

    public event Action<string, AdInfo>? RewardedAdClicked;

    public event Action<string, AdInfo>? RewardedAdHidden;

    public event Action<string, AdError, AdInfo>? RewardedAdDisplayFailed;

    public event Action<string, AdInfo>? RewardedAdRevenuePaid;

    public event Action<string, AdReward, AdInfo>? RewardedAdReceivedReward;

    public event Action<string, AdInfo>? BannerRevenuePaid;

    /// <summary>
    /// Loading uses up the script's failure counters, so the instance passed in is changed. A load
    /// already queued keeps the outcome decided when it was asked for, even if the script is
    /// replaced meanwhile.
    /// </summary>
    public LocalAdScript Script { get; set; }

    public bool IsInitialized { get; private set; }

    public SdkConfiguration? Configuration { get; private set; }

    /// <summary>The full-window ad on screen, if any.</summary>
    public LocalAdPlaceholder? Placeholder { get; private set; }

    /// <summary>The banner drawn for a unit, if it was shown.</summary>
    public LocalAdBanner? BannerOf(string adUnitId) => banners.TryGetValue(adUnitId, out var banner) ? banner.View : null;

    /// <summary>Events waiting for the frame loop.</summary>
    public int QueuedEvents => queue.Count;

    public void SetSdkKey(string sdkKey)
    {
        // The key is an account secret: the record shows that one was given, never what it is.
        keySet = !string.IsNullOrEmpty(sdkKey);
        Record("SetSdkKey", ("keyLength", sdkKey?.Length ?? 0));
    }

    public void Initialize()
    {
        // Recorded before the guard, so repeated calls show up in the record although only the
        // first is answered.
        Record("Initialize");
        if (initializeAsked)
        {
            return;
        }

        initializeAsked = true;
        if (!keySet)
        {
            Log.Warning("[LocalAdSdk] Initialised without an SDK key; the local ads need none, a real account would");
        }

        // Always answered: boot waits for this event before it goes on.
        Enqueue(Script.InitializationDelaySeconds, () =>
        {
            // Both properties are set before the event is raised, so a listener can already read
            // them. The geography is read from the script here, at delivery, while the delay was
            // read at the call.
            IsInitialized = true;
            Configuration = new SdkConfiguration(Script.Geography);
            Record("event:Initialized", ("consentFlowUserGeography", Configuration.ConsentFlowUserGeography.ToString()));
            Initialized?.Invoke(Configuration);
        });
    }

    public void CreateBanner(string adUnitId, BannerPosition position)
    {
        Record("CreateBanner", ("adUnitId", adUnitId), ("position", position.ToString()));
        // Only creates state; nothing is drawn until ShowBanner. TryAdd leaves an existing
        // banner's colour, refresh flag and view untouched when the same unit is created again.
        banners.TryAdd(adUnitId, new BannerState());
    }

    public void SetBannerBackgroundColor(string adUnitId, Color color)
    {
        Record("SetBannerBackgroundColor", ("adUnitId", adUnitId), ("color", $"{color.R:0.##},{color.G:0.##},{color.B:0.##},{color.A:0.##}"));
        var banner = Banner(adUnitId);
        // Kept in the state as well as applied to the view, so a colour set before the first
        // ShowBanner is used when the view is created.
        banner.Background = color;
        banner.View?.SetBackground(color);
    }

    public void StartBannerAutoRefresh(string adUnitId)
    {
        Record("StartBannerAutoRefresh", ("adUnitId", adUnitId));
        Banner(adUnitId).AutoRefresh = true;
    }

    public void ShowBanner(string adUnitId)
    {
        Record("ShowBanner", ("adUnitId", adUnitId));
        var banner = Banner(adUnitId);
        // Matches both a view never created and one destroyed since; either way a new strip is
        // built with the stored colour.
        if (banner.View is not { IsDestroyed: false })
        {
            banner.View = LocalAdBanner.Create(adUnitId, banner.Background);
        }

        banner.View.SceneObject.SetActive(true);
        // Only the change from hidden to shown pays and restarts the refresh timer. Calling
        // ShowBanner again on a visible banner pays nothing extra.
        if (!banner.Shown)
        {
            banner.Shown = true;
            banner.SinceRefresh = 0f;
            PayBanner(adUnitId);
        }
    }

    public void HideBanner(string adUnitId)
    {
        Record("HideBanner", ("adUnitId", adUnitId));
        var banner = Banner(adUnitId);
        // Clearing this stops the refresh timer in Pump. The view is kept, only inactive, for the
        // next ShowBanner, and a payment already queued is still delivered.
        banner.Shown = false;
        banner.View?.SceneObject.SetActive(false);
    }

    public void LoadInterstitial(string adUnitId) => Load(adUnitId, rewarded: false);

    public bool IsInterstitialReady(string adUnitId) => IsReady(adUnitId);

    public void ShowInterstitial(string adUnitId) => Show(adUnitId, rewarded: false);

    public void LoadRewardedAd(string adUnitId) => Load(adUnitId, rewarded: true);

    public bool IsRewardedAdReady(string adUnitId) => IsReady(adUnitId);

    public void ShowRewardedAd(string adUnitId) => Show(adUnitId, rewarded: true);

    public void ShowMediationDebugger()
    {
        Record("ShowMediationDebugger");
        foreach (var (unit, state) in units)
        {
            Log.Info($"[LocalAdSdk] Mediation debugger: unit {unit} {state.Kind}, {state.Phase}");
        }

        foreach (var (unit, banner) in banners)
        {
            Log.Info($"[LocalAdSdk] Mediation debugger: banner {unit} {(banner.Shown ? "shown" : "hidden")}");
        }
    }

    public void ShowConsentFlowForExistingUser(Action<string?> onCompleted)
    {
        ArgumentNullException.ThrowIfNull(onCompleted);
        Record("ShowConsentFlowForExistingUser");
        // Read at the call, so a later change to the script does not alter this answer; null means
        // the flow ended without an error.
        var error = Script.ConsentError;
        Enqueue(0f, () =>
        {
            Record("event:ConsentFlowCompleted", ("error", error));
            onCompleted(error);
        });
    }

    /// <summary>Delivers the events that are due; called once per frame with the frame's real seconds.</summary>
    public void Pump(float unscaledDeltaTime)
    {
        // Runs before the countdown, so a payment queued by a refresh here has zero delay and goes
        // out in this same pass.
        foreach (var (unit, banner) in banners)
        {
            if (banner.Shown && banner.AutoRefresh && Script.BannerRefreshSeconds > 0f)
            {
                banner.SinceRefresh += unscaledDeltaTime;
                if (banner.SinceRefresh >= Script.BannerRefreshSeconds)
                {
                    // Subtracting instead of zeroing carries the excess over: with a 10 second
                    // period and 10.25 seconds counted, 0.25 remains. At most one refresh is paid
                    // per banner and pass, even after a long frame.
                    banner.SinceRefresh -= Script.BannerRefreshSeconds;
                    PayBanner(unit);
                }
            }
        }

        if (queue.Count == 0)
        {
            return;
        }

        // The same amount is taken from every entry, so the sorted order survives. Entries are
        // immutable structs, hence the replacement by index.
        for (var i = 0; i < queue.Count; i++)
        {
            queue[i] = queue[i] with { Remaining = queue[i].Remaining - unscaledDeltaTime };
        }

        // Events delivered now may queue more; those wait for the next pass, in order.
        var count = queue.Count;
        var due = 0;
        while (due < count && queue[due].Remaining <= 0f)
        {
            due++;
        }

        if (due == 0)
        {
            return;
        }

        // Due entries are copied out and removed before any runs, because a callback may call
        // Enqueue, and inserting into the list being enumerated would throw.
        var deliver = queue.GetRange(0, due);
        queue.RemoveRange(0, due);
        foreach (var pending in deliver)
        {
            // Caught for each entry, so a throwing listener cuts short only its own delivery and
            // the other due events still go out.
            try
            {
                pending.Deliver();
            }
            catch (Exception e)
            {
                Log.Exception(e, "[LocalAdSdk] An ad event listener failed");
            }
        }
    }

    /// <summary>
    /// Callers pick the handler inside the queued action, so a listener that subscribes after the
    /// call but before delivery is still notified. No listener means nothing happens.
    /// </summary>
    private static void Raise<T>(Action<string, T>? handler, string unit, T arg) => handler?.Invoke(unit, arg);

    private void Load(string adUnitId, bool rewarded)
    {
        Record(rewarded ? "LoadRewardedAd" : "LoadInterstitial", ("adUnitId", adUnitId));
        var state = Unit(adUnitId, rewarded);
        // A repeated load is recorded but gets no event of its own: the unit is already loading,
        // loaded or on screen.
        if (state.Phase is UnitPhase.Loading or UnitPhase.Ready or UnitPhase.Showing)
        {
            return;
        }

        state.Phase = UnitPhase.Loading;
        // The outcome is fixed here and captured by the queued action. Scripted failures come
        // before the fill setting: with InterstitialLoadFailures at 2, two accepted loads fail,
        // and the third succeeds if InterstitialFill is true.
        var fails = rewarded ? Script.RewardedLoadFailures > 0 : Script.InterstitialLoadFailures > 0;
        var fill = rewarded ? Script.RewardedFill : Script.InterstitialFill;
        if (fails)
        {
            if (rewarded)
            {
                Script.RewardedLoadFailures--;
            }
            else
            {
                Script.InterstitialLoadFailures--;
            }
        }

        Enqueue(Script.LoadDelaySeconds, () =>
        {
            if (fails || !fill)
            {
                // The phase changes before the event is raised, so a listener may retry the load
                // from inside its handler without being turned away as still loading.
                state.Phase = UnitPhase.Idle;
                var error = fails ? new AdError(-1009, "Load failed") : AdError.NoFill;
                RecordEvent(rewarded, "LoadFailed", adUnitId, ("code", error.Code), ("message", error.Message));
                Raise(rewarded ? RewardedAdLoadFailed : InterstitialLoadFailed, adUnitId, error);
                return;
            }

            state.Phase = UnitPhase.Ready;
            RecordEvent(rewarded, "Loaded", adUnitId);
            Raise(rewarded ? RewardedAdLoaded : InterstitialLoaded, adUnitId, Info(adUnitId, rewarded ? "REWARDED" : "INTER", 0d));
        });
    }

    /// <summary>
    /// Does not create state: a unit never loaded or shown is simply not ready. It turns true when
    /// the Loaded event is delivered, not when the load is asked for.
    /// </summary>
    private bool IsReady(string adUnitId) => units.TryGetValue(adUnitId, out var state) && state.Phase == UnitPhase.Ready;

    private void Show(string adUnitId, bool rewarded)
    {
        Record(rewarded ? "ShowRewardedAd" : "ShowInterstitial", ("adUnitId", adUnitId));
        var state = Unit(adUnitId, rewarded);
        var format = rewarded ? "REWARDED" : "INTER";
        // Simulates an SDK that stays silent: no event is queued and no ad opens, which lets a
        // caller's own handling of a missing answer be exercised.
        if (Script.NeverAnswer)
        {
            state.Phase = UnitPhase.Idle;
            return;
        }

        // A placeholder that was destroyed does not block the next ad; one still alive does,
        // whichever unit it belongs to.
        if (state.Phase != UnitPhase.Ready || Script.FailDisplay || Placeholder is { IsDestroyed: false })
        {
            // A failed show uses up a loaded ad, so it must be loaded again. Loading and Showing
            // are left alone, because the pending load or the close will still move them on.
            state.Phase = state.Phase == UnitPhase.Ready ? UnitPhase.Idle : state.Phase;
            var error = new AdError(DisplayFailedCode, "Display failed");
            var failedInfo = Info(adUnitId, format, 0d);
            Enqueue(0f, () =>
            {
                RecordEvent(rewarded, "DisplayFailed", adUnitId, ("code", error.Code), ("message", error.Message));
                (rewarded ? RewardedAdDisplayFailed : InterstitialDisplayFailed)?.Invoke(adUnitId, error, failedInfo);
            });
            return;
        }

        state.Phase = UnitPhase.Showing;
        // The revenue is captured at the show, so the paid, clicked, hidden and reward events of
        // one impression all carry the same info.
        var info = Info(adUnitId, format, Script.RevenuePerImpression);
        // Queued before the placeholder opens. Clicks and closing also queue with zero delay, and
        // equal delays keep their order, so Displayed and RevenuePaid come first.
        Enqueue(0f, () =>
        {
            RecordEvent(rewarded, "Displayed", adUnitId);
            Raise(rewarded ? RewardedAdDisplayed : InterstitialDisplayed, adUnitId, info);
            RecordEvent(rewarded, "RevenuePaid", adUnitId, ("revenue", info.Revenue));
            Raise(rewarded ? RewardedAdRevenuePaid : InterstitialRevenuePaid, adUnitId, info);
        });
        Placeholder = LocalAdPlaceholder.Open(
            rewarded,
            adUnitId,
            Script.CountdownSeconds,
            earned => Closed(adUnitId, rewarded, earned, info),
            () => Enqueue(0f, () =>
            {
                RecordEvent(rewarded, "Clicked", adUnitId);
                Raise(rewarded ? RewardedAdClicked : InterstitialClicked, adUnitId, info);
            }));
    }

    /// <summary>
    /// Called by the placeholder when it closes; earned tells whether the countdown had finished.
    /// </summary>
    private void Closed(string adUnitId, bool rewarded, bool earned, AdInfo info)
    {
        Record(rewarded ? "CloseRewardedAd" : "CloseInterstitial", ("adUnitId", adUnitId), ("countdownDone", earned));
        // The unit and the screen are freed at once, ahead of the queued Hidden event, so its
        // listener can load this unit or show another that is ready.
        Unit(adUnitId, rewarded).Phase = UnitPhase.Idle;
        Placeholder = null;
        Enqueue(0f, () =>
        {
            // The reward is raised before Hidden in the same delivery, so a listener that settles
            // up on Hidden already knows whether it was earned. Interstitials never reach this
            // branch.
            if (rewarded && earned)
            {
                var reward = new AdReward("reward", 1);
                RecordEvent(rewarded, "ReceivedReward", adUnitId, ("label", reward.Label), ("amount", reward.Amount));
                RewardedAdReceivedReward?.Invoke(adUnitId, reward, info);
            }

            RecordEvent(rewarded, "Hidden", adUnitId);
            Raise(rewarded ? RewardedAdHidden : InterstitialHidden, adUnitId, info);
        });
    }

    /// <summary>
    /// Shared by the first display and each refresh. The amount is read from the script now, the
    /// event is raised by Pump.
    /// </summary>
    private void PayBanner(string adUnitId)
    {
        var info = Info(adUnitId, "BANNER", Script.RevenuePerImpression);
        Enqueue(0f, () =>
        {
            Record("event:BannerRevenuePaid", ("adUnitId", adUnitId), ("revenue", info.Revenue));
            BannerRevenuePaid?.Invoke(adUnitId, info);
        });
    }

    private AdInfo Info(string adUnitId, string format, double revenue) => new(Script.NetworkName, adUnitId, string.Empty, format, revenue);

    /// <summary>
    /// The first call for an identifier fixes its Kind, which only the debugger listing shows; a
    /// later call with the other flag gets the same state.
    /// </summary>
    private UnitState Unit(string adUnitId, bool rewarded)
    {
        if (!units.TryGetValue(adUnitId, out var state))
        {
            state = new UnitState(rewarded ? "rewarded" : "interstitial");
            units[adUnitId] = state;
        }

        return state;
    }

    /// <summary>
    /// Creates missing state, so colour, refresh, show and hide calls work even before
    /// CreateBanner.
    /// </summary>
    private BannerState Banner(string adUnitId)
    {
        if (!banners.TryGetValue(adUnitId, out var banner))
        {
            banner = new BannerState();
            banners[adUnitId] = banner;
        }

        return banner;
    }

    /// <summary>
    /// A negative delay counts as zero. Even a zero delay waits for Pump, so a caller never
    /// receives its answer inside its own call.
    /// </summary>
    private void Enqueue(float delaySeconds, Action deliver)
    {
        // Kept in due order, and in asking order among equals, so events of one ad never overtake each other.
        var remaining = MathF.Max(0f, delaySeconds);
        var at = queue.Count;
        // Strictly greater, so an equal entry stays ahead. With 0, 0.5 and 1 queued, a new 0.5
        // passes only the 1 and lands at index 2.
        while (at > 0 && queue[at - 1].Remaining > remaining)
        {
            at--;
        }

        queue.Insert(at, new Pending(remaining, deliver));
    }

    private void Record(string call, params (string Name, object? Value)[] args) => recorder.Record(ServiceName, call, args);

    /// <summary>
    /// Builds the recorded name from the ad kind, for example "event:RewardedAdHidden", and puts
    /// the unit identifier ahead of the other arguments.
    /// </summary>
    private void RecordEvent(bool rewarded, string name, string adUnitId, params (string Name, object? Value)[] args)
    {
        var all = new (string Name, object? Value)[args.Length + 1];
        all[0] = ("adUnitId", adUnitId);
        args.CopyTo(all, 1);
        recorder.Record(ServiceName, $"event:{(rewarded ? "RewardedAd" : "Interstitial")}{name}", all);
    }

    private readonly record struct Pending(float Remaining, Action Deliver);

    /// <summary>
    /// A unit moves from Idle through Loading and Ready to Showing, and back to Idle on closing or
    /// failure. Idle must stay first, since a new UnitState starts at the default value.
    /// </summary>
    private enum UnitPhase
    {
        Idle,
        Loading,
        Ready,
        Showing,
    }

    private sealed class UnitState(string kind)
    {
        public string Kind { get; } = kind;

        public UnitPhase Phase { get; set; }
    }

    /// <summary>
    /// Outlives its view, so the settings survive hiding and a destroyed strip.
    /// </summary>
    private sealed class BannerState
    {
        public Color Background { get; set; } = Color.Black;

        public bool AutoRefresh { get; set; }

        public bool Shown { get; set; }

        public float SinceRefresh { get; set; }

        public LocalAdBanner? View { get; set; }
    }
}
