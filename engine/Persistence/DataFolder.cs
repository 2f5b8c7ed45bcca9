namespace EmberWings.Engine;

/// <summary>
/// The folder the game keeps its data in, for the engine host of this thread: the user's data directory for the
/// game unless a run option or a test points that host elsewhere. It is not created here; writers create what
/// they need.
/// </summary>
public static class DataFolder
{
    public const string GameFolderName = "EmberWings";

    // The same for every host of the process: it comes from the environment.
    private static string? platformPath;

    /// <summary>The absolute path of the data folder.</summary>
    public static string Root => Of(EngineHost.Current).Root;

    /// <summary>Changes whenever <see cref="Root"/> may have changed, so holders of derived paths know to refresh.</summary>
    internal static int Version => Of(EngineHost.Current).Version;

    /// <summary>Uses the given folder instead of the platform's; null goes back to the platform's.</summary>
    public static void SetOverride(string? path) => Of(EngineHost.Current).SetOverride(path);

    internal static Setting Of(EngineHost host) => HostFeature.Get(host, static _ => new Setting());

    private static string PlatformDefault() => PlatformDefault(
        OperatingSystem.IsWindows() || OperatingSystem.IsMacOS(),
        Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData));

    internal static string PlatformDefault(bool usesLocalAppData, string? xdgDataHome, string home, string localAppData)
    {
        if (usesLocalAppData)
        {
            return Path.Combine(localAppData, GameFolderName);
        }

        // The base directory convention ignores a relative XDG_DATA_HOME as invalid.
        var dataHome = !string.IsNullOrEmpty(xdgDataHome) && Path.IsPathRooted(xdgDataHome)
            ? xdgDataHome
            : Path.Combine(home, ".local", "share");
        return Path.Combine(dataHome, GameFolderName);
    }

    internal sealed class Setting
    {
        private string? overridePath;

        public string Root => overridePath ?? (platformPath ??= PlatformDefault());

        public int Version { get; private set; }

        public void SetOverride(string? path)
        {
            overridePath = path is null ? null : Path.GetFullPath(path);
            Version++;
        }
    }
}
