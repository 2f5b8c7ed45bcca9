using System.Numerics;
using EmberWings.Engine;
using Game.Services;
using Korin.Services;
using SDK;
using TestSupport;

namespace Services.Tests.Support;

/// <summary>
/// A headless engine with the game's "ServiceProvider" template, the outside-service stand-ins over a folder
/// of its own, and a fake device, in the run mode asked for. Frames last a binary-exact 0.25 s, so sums of
/// frame times are exact. Pointer input is scripted through <see cref="Press"/> and <see cref="Release"/>.
/// </summary>
public sealed class ServiceHost : IDisposable
{
    public const float Frame = 0.25f;

    private readonly TempFolder temp;
    private Vector2 pointer;
    private bool pointerHeld;

    public ServiceHost(bool development, bool registerTemplate = true, Action<OutsideServices>? script = null)
    {
        temp = new TempFolder("services-tests-");
        Log = new LogCapture();
        AnyThreadLog = new PoolThreadLog();
        Headless = new HeadlessHost();
        Application.IsDevelopment = development;
        AdEditorHandler.Counter = 0;
        Device = new FakeDevice();
        ServiceDevice.Current = Device;
        var outside = OutsideServices.Install(new OutsideServices(Headless.Engine, Folder));
        script?.Invoke(outside);
        if (registerTemplate)
        {
            ServiceProviderContent.Register();
        }

        Headless.FeedInput = _ => Input.Feed(new RawInputFrame
        {
            ScreenWidth = 540,
            ScreenHeight = 960,
            MousePosition = pointer,
            MouseLeftHeld = pointerHeld,
        });
    }

    public string Folder => temp.Root;

    public LogCapture Log { get; }

    /// <summary>Lines of every thread, this test's and its pool threads'.</summary>
    public PoolThreadLog AnyThreadLog { get; }

    public HeadlessHost Headless { get; }

    public FakeDevice Device { get; }

    /// <summary>The stand-ins in force: the host's own, or what a test installed since.</summary>
    public OutsideServices Outside => OutsideServices.Current;

    public ServiceRecorder Recorder => Outside.Recorder;

    public LocalAdMediationSdk AdSdk => Outside.AdSdk;

    public AdService Ads => Service<AdService>.Instance ?? throw new InvalidOperationException("no ad service");

    public AnalyticsService Analytics => Service<AnalyticsService>.Instance ?? throw new InvalidOperationException("no analytics service");

    /// <summary>What boot does on a device: start the SDK, wait for its initialised event, then make the services.</summary>
    public void BootDevice()
    {
        MaxAdHandler.StartInitialization();
        var waited = 0;
        while (!AdSdk.IsInitialized)
        {
            Frames(1);
            Assert.True(++waited < 100, "the ad SDK never initialised");
        }

        ServiceProvider.LoadServices();
    }

    public void Frames(int n = 1) => Headless.Run(n, Frame);

    /// <summary>Frames until <paramref name="seconds"/> of frame time have passed.</summary>
    public void Seconds(float seconds) => Frames((int)MathF.Round(seconds / Frame));

    public void Press(Vector2 at)
    {
        pointer = at;
        pointerHeld = true;
    }

    public void Release() => pointerHeld = false;

    /// <summary>A press in one frame and its release in the next, at <paramref name="at"/>.</summary>
    public void Tap(Vector2 at)
    {
        Press(at);
        Frames(1);
        Release();
        Frames(1);
    }

    public static Vector2 CentreOf(Button button)
    {
        var rect = button.SceneObject.GetBehaviour<RectTransform>()!.GetScreenRect(null);
        return rect.Center;
    }

    public void Dispose()
    {
        // A dependency check still running on a pool thread would record into the folder while it is deleted.
        var firebase = ServiceProvider.Existing?.GetService<AnalyticsService>()?.Handlers.OfType<FirebaseAnalyticsHandler>().FirstOrDefault();
        if (firebase?.DependencyCheck is { } check)
        {
            SpinWait.SpinUntil(() => check.IsCompleted, TimeSpan.FromSeconds(10));
        }

        ServiceDevice.Current = null!;
        Headless.Dispose();
        Log.Dispose();
        AnyThreadLog.Dispose();
        temp.Dispose();
    }
}
