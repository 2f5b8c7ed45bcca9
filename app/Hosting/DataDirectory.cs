using EmberWings.Engine;

namespace EmberWings.App;

/// <summary>Where saves and settings live: the user's data folder for the game unless one was given.</summary>
internal static class DataDirectory
{
    /// <summary>The folder given on the command line, or else the user's data folder for the game.</summary>
    public static string Requested(string? requested) => requested ?? Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "EmberWings");

    /// <summary>The folder's absolute path, made (open to the user alone) when it is not there yet.</summary>
    public static string Resolve(string requested)
    {
        var path = Path.GetFullPath(requested);
        Files.CreateFolder(path);
        return path;
    }
}
