namespace EmberWings.App;

/// <summary>The screenshot's file, checked before the run so a bad path is not found only after it.</summary>
internal static class ScreenshotFile
{
    /// <returns>Why the screenshot could not be written to <paramref name="path"/>, or null.</returns>
    public static string? FindProblem(string path)
    {
        if (!path.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
        {
            return $"--screenshot needs a file name ending in .png, got '{path}'";
        }

        try
        {
            var full = Path.GetFullPath(path);
            if (Directory.Exists(full))
            {
                return $"cannot write the screenshot to '{path}': it is a folder";
            }

            if (Path.GetDirectoryName(full) is { } folder)
            {
                Directory.CreateDirectory(folder);
            }

            // An existing picture is opened without being cut short; a new one is made and removed again.
            var existed = File.Exists(full);
            using (new FileStream(full, existed ? FileMode.Open : FileMode.CreateNew, FileAccess.Write, FileShare.ReadWrite, 1,
                existed ? FileOptions.None : FileOptions.DeleteOnClose))
            {
            }

            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"cannot write the screenshot to '{path}': {e.Message}";
        }
    }
}
