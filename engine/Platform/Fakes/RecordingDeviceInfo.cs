/*
 * Holds plain settable values with fixed defaults, so tests see the same device on whatever
 * machine runs them.
 */
namespace EmberWings.Engine;

/// <summary>Device facts a test sets as it likes.</summary>
public sealed class RecordingDeviceInfo : IDeviceInfo
{
    public string DeviceName { get; set; } = "Test Device";

    public string DeviceModel { get; set; } = "Test Model";

    public string InstallId { get; set; } = "00000000-0000-0000-0000-000000000001";

    public DevicePlatform Platform { get; set; } = DevicePlatform.Desktop;

    /// <summary>
    /// Stays as set, whereas DesktopDeviceInfo would report at least about 160 for a 960-pixel
    /// height.
    /// </summary>
    public float Dpi { get; set; } = 96f;

    public int ScreenWidth { get; set; } = 540;

    public int ScreenHeight { get; set; } = 960;

    public string AppVersion { get; set; } = "0.0.0";
}
