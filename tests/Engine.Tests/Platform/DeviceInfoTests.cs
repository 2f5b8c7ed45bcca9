/*
 * Checks the device information the engine reports: the stored install id, the screen figures, and
 * which host a replaced device belongs to. The data folder override, the input and the device all
 * belong to the current host, so each test gets a fresh host and temporary folder. The constructor
 * sets the override only after the field initialisers have created both.
 */
using EmberWings.Engine;

namespace Engine.Tests.Platform;

public sealed class DeviceInfoTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly HeadlessHost host = new();

    public DeviceInfoTests() => DataFolder.SetOverride(folder.Root);

    public void Dispose()
    {
        // The override belongs to the host and goes with it.
        host.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void TheInstallIdIsMadeOnceAndKeptInThePreferences()
    {
        var made = 0;
        // Numbers its ids, so a second call to the source would show up as id-2.
        var first = new DesktopDeviceInfo(() => $"id-{++made}");

        Assert.Equal("id-1", first.InstallId);
        Assert.Equal("id-1", first.InstallId);

        // A later run reads the stored file, not the memory of this one.
        DataFolder.SetOverride(folder.Root);
        // The source here offers a different id, which would come back if the stored one were not
        // found.
        Assert.Equal("id-1", new DesktopDeviceInfo(() => "other").InstallId);
        Assert.Equal(1, made);
        Assert.Contains("id-1", File.ReadAllText(folder.Combine(PreferenceStore.FileName)));
    }

    [Fact]
    public void WithoutASourceTheIdIsAGuidThatDiffersBetweenDataFolders()
    {
        // Read before the folder is switched, so this id is stored in the first folder.
        var id = new DesktopDeviceInfo().InstallId;
        using var other = new TempFolder();
        DataFolder.SetOverride(other.Root);
        // A blank id from the source counts as none, so this too falls back to a GUID.
        var elsewhere = new DesktopDeviceInfo(() => " ").InstallId;

        Assert.True(Guid.TryParse(id, out _));
        Assert.True(Guid.TryParse(elsewhere, out _));
        Assert.NotEqual(id, elsewhere);
    }

    [Fact]
    public void ScreenDensityAndVersionComeFromTheHost()
    {
        var frame = new RawInputFrame { ScreenWidth = 540, ScreenHeight = 960, Dpi = 144f };
        EmberWings.Engine.Input.Feed(in frame);
        host.Run(1, 0.02f);
        Application.Version = "1.4.2";

        var device = EmberWings.Engine.Platform.Device;

        // The monitor's 144 dpi is below the 160 that a 960-pixel portrait window stands for.
        Assert.Equal((540, 960, 160f), (device.ScreenWidth, device.ScreenHeight, device.Dpi));
        Assert.Equal("1.4.2", device.AppVersion);
        Assert.Equal(DevicePlatform.Desktop, device.Platform);
        Assert.False(string.IsNullOrEmpty(device.DeviceName));

        // Twice the window size doubles the derived density to 320, which again beats the
        // monitor's 96. The device object is the one fetched earlier, so it has to read the
        // current screen on each access.
        var large = new RawInputFrame { ScreenWidth = 1080, ScreenHeight = 1920, Dpi = 96f };
        EmberWings.Engine.Input.Feed(in large);
        host.Run(1, 0.02f);
        Assert.Equal(320f, device.Dpi);
    }

    [Fact]
    public void AReplacedDeviceServesOnlyTheHostItWasPutInto()
    {
        var fake = new RecordingDeviceInfo { DeviceName = "Pixel" };
        EmberWings.Engine.Platform.Device = fake;

        using (var other = new HeadlessHost())
        {
            // Creating a host makes it current, so the fake put into the first one is not visible
            // here.
            Assert.IsType<DesktopDeviceInfo>(EmberWings.Engine.Platform.Device);
        }

        // The first host is made current explicitly before its device is read again.
        host.Engine.MakeCurrent();
        Assert.Equal("Pixel", EmberWings.Engine.Platform.Device.DeviceName);
    }
}
