using EmberWings.Engine;

namespace EmberWings.App;

/// <summary>Where saves and settings live: the user's data folder for the game unless one was given.</summary>
internal static class DataDirectory
{
    private const string ProbeName = ".emberwings-write-check";

    /// <summary>
    /// Makes the folder if needed and proves it takes a file, so a folder that cannot hold the player's progress is
    /// refused before the run starts instead of each save failing quietly later.
    /// </summary>
    /// <returns>Why the folder cannot be used, or null with <paramref name="path"/> set to its full path.</returns>
    public static string? TryResolve(string? requested, out string path)
    {
        // Named in the error as asked for, so a failing default folder shows its path, not an empty name.
        var given = requested ?? Path.Combine(
            Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
            "EmberWings");
        path = "";
        try
        {
            var full = Path.GetFullPath(given);
            if (File.Exists(full))
            {
                return $"cannot use data folder '{given}': it is a file";
            }

            // Made open to the user alone: saves are nobody else's business.
            if (Attempt(() => Files.CreateFolder(full)) is { } notMade)
            {
                return $"cannot use data folder '{given}': cannot create it ({notMade})";
            }

            if (Attempt(() => Probe(full)) is { } notWritten)
            {
                return $"cannot use data folder '{given}': cannot write in it ({notWritten})";
            }

            path = full;
            return null;
        }
        catch (Exception e) when (IsFileProblem(e))
        {
            return $"cannot use data folder '{given}': {e.Message}";
        }
    }

    // A name of its own, made only if nothing stands there: a file or a link left under a fixed name would
    // otherwise be opened, and a link followed, cutting whatever it points to down to nothing.
    private static void Probe(string folder)
    {
        var probe = Path.Combine(folder, $"{ProbeName}-{Environment.ProcessId}-{Guid.NewGuid():N}");
        using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
        {
        }

        if (File.Exists(probe))
        {
            File.Delete(probe);
        }
    }

    private static string? Attempt(Action action)
    {
        try
        {
            action();
            return null;
        }
        catch (Exception e) when (IsFileProblem(e))
        {
            return e.Message;
        }
    }

    private static bool IsFileProblem(Exception e) =>
        e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException;
}
