using System.Globalization;
using EmberWings.Engine;

namespace Korin.Save;

/// <summary>
/// Save files that no longer load, kept beside the rotation under a name that says so. The loader never reads
/// them and the rotation never writes them, so the progress they may still hold survives for a person to mend.
/// </summary>
internal static class DamagedFiles
{
    public const string Suffix = ".damaged";

    private const int MaxNameAttempts = 100;

    /// <summary>Whether a file of a record's folder is one kept aside here.</summary>
    public static bool IsKeptAside(string path) =>
        Path.GetFileName(path).Contains(Suffix, StringComparison.Ordinal);

    /// <summary>Renames every file to its kept-aside name; false when one of them cannot be moved.</summary>
    public static bool MoveAside(IEnumerable<string> paths)
    {
        var allMoved = true;
        foreach (var path in paths)
        {
            if (MoveAside(path) is { } aside)
            {
                Log.Warning($"[Save] {path} could not be read; it is kept as {aside}");
            }
            else
            {
                allMoved = false;
            }
        }

        return allMoved;
    }

    private static string? MoveAside(string path)
    {
        for (var attempt = 1; attempt <= MaxNameAttempts; attempt++)
        {
            // An earlier run may have kept a damaged file of the same slot already; that one stays too.
            var aside = attempt == 1 ? path + Suffix : string.Create(CultureInfo.InvariantCulture, $"{path}{Suffix}-{attempt}");
            if (File.Exists(aside) || Directory.Exists(aside) || new FileInfo(aside).LinkTarget is not null)
            {
                continue;
            }

            try
            {
                // A rename within the folder: a link is moved as the link it is, what it points to stays.
                File.Move(path, aside, overwrite: false);
                return aside;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error($"[Save] {path} could not be moved aside to {aside}: {e.Message}");
                return null;
            }
        }

        Log.Error($"[Save] {path} could not be moved aside: {MaxNameAttempts} kept-aside names are taken");
        return null;
    }
}
