namespace EmberWings.Engine;

/// <summary>
/// What the game reaches through the device, for the engine host of this thread: device facts, haptics, web
/// pages and the store's review prompt. Each is the desktop's stand-in until replaced (tests put recording
/// fakes in; the executable puts in the desktop pieces that really reach the desktop).
/// </summary>
public static class Platform
{
    public static IDeviceInfo Device
    {
        get => Services.Device;
        set => Services.Device = value;
    }

    public static IHaptics Haptics
    {
        get => Services.Haptics;
        set => Services.Haptics = value;
    }

    public static IWebPages WebPages
    {
        get => Services.WebPages;
        set => Services.WebPages = value;
    }

    public static IReviewFlow Review
    {
        get => Services.Review;
        set => Services.Review = value;
    }

    private static PlatformServices Services => PlatformServices.Of(EngineHost.Current);
}
