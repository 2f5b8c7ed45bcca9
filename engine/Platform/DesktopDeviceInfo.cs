using System.Globalization;
using System.Runtime.InteropServices;

namespace EmberWings.Engine;

/// <summary>
/// The desktop as a device: the machine's name, the operating system as its model, the screen as the window
/// reports it, and an install id made on first use and kept in the preference store. The id comes from the
/// given source (the executable passes a fresh GUID); without one it is drawn from a stream seeded by the
/// machine and the data folder, so simulation code never needs an unseeded random.
/// </summary>
public sealed class DesktopDeviceInfo : IDeviceInfo
{
    public const string InstallIdKey = "ember-wings.install-id";

    private readonly Func<string>? newInstallId;
    private string? installId;

    public DesktopDeviceInfo(Func<string>? newInstallId = null) => this.newInstallId = newInstallId;

    public string DeviceName => Environment.MachineName;

    public string DeviceModel => $"{RuntimeInformation.OSDescription} {RuntimeInformation.OSArchitecture}";

    public string InstallId => installId ??= LoadOrMakeInstallId();

    public DevicePlatform Platform => DevicePlatform.Desktop;

    /// <summary>
    /// The monitor's density, but never less than the window's own as a phone screen: the portrait picture is laid
    /// out for 960 pixels high at 160 dpi, so a window twice that height is a phone of twice the density, and what
    /// is sized in density units (the ad banner) grows with the window as the interface does.
    /// </summary>
    public float Dpi => MathF.Max(Input.Dpi, ScreenHeight * (ReferenceDpi / ReferenceHeight));

    private const float ReferenceDpi = 160f;
    private const float ReferenceHeight = 960f;

    public int ScreenWidth => Input.ScreenWidth;

    public int ScreenHeight => Input.ScreenHeight;

    public string AppVersion => Application.Version;

    private string LoadOrMakeInstallId()
    {
        var store = Preferences.Store;
        var stored = store.GetString(InstallIdKey);
        if (stored.Length > 0)
        {
            return stored;
        }

        var made = newInstallId?.Invoke();
        if (string.IsNullOrWhiteSpace(made))
        {
            made = SeededId(Environment.MachineName + "|" + DataFolder.Root);
        }

        store.SetString(InstallIdKey, made);
        if (!store.Save())
        {
            Log.Warning("[Platform] the new install id could not be saved; it holds for this run only.");
        }
        else
        {
            Log.Info("[Platform] made a new install id");
        }

        return made;
    }

    internal static string SeededId(string basis)
    {
        // FNV-1a: the runtime's string hash changes from process to process.
        var hash = 2166136261u;
        foreach (var c in basis)
        {
            hash = (hash ^ c) * 16777619u;
        }

        var random = new RandomSource(unchecked((int)hash));
        Span<byte> bytes = stackalloc byte[16];
        for (var i = 0; i < bytes.Length; i += 4)
        {
            BitConverter.TryWriteBytes(bytes[i..], random.NextUInt());
        }

        return new Guid(bytes).ToString("D", CultureInfo.InvariantCulture);
    }
}
