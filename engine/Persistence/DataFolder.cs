namespace EmberWings.Engine;

/// <summary>
/// The folder the game keeps its data in: the user's data directory for the game unless a run option or a
/// test points it elsewhere. It is not created here; writers create what they need.
/// </summary>
public static class DataFolder
{
    public const string GameFolderName = "EmberWings";

    private static string? overridePath;
    private static string? platformPath;

    /// <summary>The absolute path of the data folder.</summary>
    public static string Root => overridePath ?? (platformPath ??= PlatformDefault());

    /// <summary>Changes whenever <see cref="Root"/> may have changed, so holders of derived paths know to refresh.</summary>
    internal static int Version { get; private set; }

    /// <summary>Uses the given folder instead of the platform's; null goes back to the platform's.</summary>
    public static void SetOverride(string? path)
    {
        overridePath = path is null ? null : Path.GetFullPath(path);
        Version++;
    }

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
}
