namespace EmberWings.Engine;

/// <summary>What the game may know about the device it runs on.</summary>
public interface IDeviceInfo
{
    string DeviceName { get; }

    string DeviceModel { get; }

    /// <summary>An id made once per installation and kept in the preferences; no hardware id.</summary>
    string InstallId { get; }

    DevicePlatform Platform { get; }

    /// <summary>Dots per inch, 0 when the platform does not know.</summary>
    float Dpi { get; }

    int ScreenWidth { get; }

    int ScreenHeight { get; }

    string AppVersion { get; }
}
