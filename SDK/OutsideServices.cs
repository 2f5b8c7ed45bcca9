using EmberWings.Engine;

namespace SDK;

/// <summary>
/// The stand-ins of the outside services for one engine host: the ad-mediation SDK, the four analytics
/// services with the remote values, and the store's install referrer. They share one recorder, whose file lies
/// in the data folder beside (not inside) the save files, and they are pumped from the host's frame loop, so
/// what they answer arrives on the main thread.
/// </summary>
public sealed class OutsideServices
{
    // Before the behaviours' per-frame steps and after the interface has delivered this frame's clicks.
    private const int PumpOrder = 100;

    /// <param name="host">The host whose frame loop delivers the stand-ins' answers.</param>
    /// <param name="dataFolder">Where the recording, the ad settings and the remote values are read and written; null records in memory only and reads no files.</param>
    public OutsideServices(EngineHost host, string? dataFolder)
    {
        ArgumentNullException.ThrowIfNull(host);
        Host = host;
        DataFolderPath = dataFolder;
        Recorder = new ServiceRecorder(dataFolder is null ? null : ServiceRecorder.DefaultPath(dataFolder), dataFolder);
        AdSdk = new LocalAdMediationSdk(Recorder);
        ByteBrew = new ByteBrewSdk(Recorder);
        Facebook = new FacebookSdk(Recorder);
        Firebase = new FirebaseSdk(Recorder);
        GameAnalytics = new GameAnalyticsSdk(Recorder, dataFolder is null ? new RemoteValues() : RemoteValues.FromFile(Path.Combine(dataFolder, RemoteValues.FileName)));
        InstallReferrer = new InstallReferrerClient(Recorder);
        Review = new InAppReviewStore(Recorder);
        AdSettings = dataFolder is null ? new AdMediationSettings() : AdMediationSettings.Load(Path.Combine(dataFolder, AdMediationSettings.FileName));
        host.AddSubsystem(FramePhase.BeforeUpdate, Pump, PumpOrder);
    }

    /// <summary>The stand-ins of the engine host of this thread, made over the data folder on first use.</summary>
    public static OutsideServices Current
    {
        get
        {
            var host = EngineHost.Current;
            var slot = Slot.Of(host);
            return slot.services ??= new OutsideServices(host, DataFolder.Root);
        }
    }

    public EngineHost Host { get; }

    public string? DataFolderPath { get; }

    public ServiceRecorder Recorder { get; }

    public LocalAdMediationSdk AdSdk { get; }

    public ByteBrewSdk ByteBrew { get; }

    public FacebookSdk Facebook { get; }

    public FirebaseSdk Firebase { get; }

    public GameAnalyticsSdk GameAnalytics { get; }

    public InstallReferrerClient InstallReferrer { get; }

    public InAppReviewStore Review { get; }

    public AdMediationSettings AdSettings { get; set; }

    /// <summary>The ad units the ad handler picked for this run's platform; null until it has.</summary>
    internal AdUnits? ChosenAdUnits { get; set; }

    /// <summary>What the analytics service's remote configuration settings hold for this run.</summary>
    internal GARemoteConfigSettings RemoteConfigSettings { get; set; } = new();

    /// <summary>Makes <paramref name="services"/> the stand-ins of this thread (tests make their own over a folder of their own).</summary>
    public static OutsideServices Install(OutsideServices services)
    {
        ArgumentNullException.ThrowIfNull(services);
        Slot.Of(services.Host).services = services;
        return services;
    }

    private void Pump()
    {
        AdSdk.Pump(Time.UnscaledDeltaTime);
        Facebook.Pump();
        InstallReferrer.Pump();
        Review.Pump();
    }

    // The host's stand-ins, replaceable by Install, so the slot rather than the stand-ins is the host feature.
    private sealed class Slot
    {
        public OutsideServices? services;

        public static Slot Of(EngineHost host) => HostFeature.Get(host, static _ => new Slot());
    }
}
