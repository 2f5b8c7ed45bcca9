namespace EmberWings.App;

/// <summary>Where saves and settings live: the user's data folder for the game unless one was given.</summary>
internal static class DataDirectory
{
    public static string Resolve(string? requested)
    {
        var path = requested ?? Path.Combine(
            Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
            "EmberWings");
        return Directory.CreateDirectory(Path.GetFullPath(path)).FullName;
    }
}
