/*
 * Fills each service slot on first read, so a replacement set before that keeps the desktop
 * default from being created. Platform's static properties come through Of on every access, and
 * setters reject null, so a slot cannot be cleared back to its default.
 */
namespace EmberWings.Engine;

/// <summary>The platform stand-ins of one engine host: the desktop's until a test or the executable sets others.</summary>
internal sealed class PlatformServices
{
    private IDeviceInfo? device;
    private IHaptics? haptics;
    private IWebPages? webPages;
    private IReviewFlow? review;

    public static PlatformServices Of(EngineHost host) => HostFeature.Get(host, static _ => new PlatformServices());

    public IDeviceInfo Device
    {
        // Without an id source, a missing install id comes from SeededId.
        get => device ??= new DesktopDeviceInfo();
        set => device = value ?? throw new ArgumentNullException(nameof(value));
    }

    public IHaptics Haptics
    {
        get => haptics ??= new DesktopHaptics();
        set => haptics = value ?? throw new ArgumentNullException(nameof(value));
    }

    public IWebPages WebPages
    {
        // Without a launcher, Open only logs an accepted address and returns true.
        get => webPages ??= new DesktopWebPages();
        set => webPages = value ?? throw new ArgumentNullException(nameof(value));
    }

    public IReviewFlow Review
    {
        get => review ??= new DesktopReviewFlow();
        set => review = value ?? throw new ArgumentNullException(nameof(value));
    }
}
