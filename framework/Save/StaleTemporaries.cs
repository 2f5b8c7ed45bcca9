using System.Diagnostics;
using EmberWings.Engine;

namespace Korin.Save;

/// <summary>
/// Clears away what saves cut off by a kill left in a record's folder. Each write's temporary carries the
/// writer's process id; one whose writer still runs may be a save under way in another copy of the game and
/// is left alone, and so is every file the save library did not name.
/// </summary>
internal static class StaleTemporaries
{
    /// <returns>The paths that are still there.</returns>
    public static List<string> Remove(IEnumerable<string> paths, string fileName)
    {
        var left = new List<string>();
        var removed = 0;
        foreach (var path in paths)
        {
            if (!IsStale(path, fileName))
            {
                left.Add(path);
                continue;
            }

            try
            {
                File.Delete(path);
                removed++;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"[Save] Could not remove {path}, left by a save that was cut off: {e.Message}");
                left.Add(path);
            }
        }

        if (removed > 0)
        {
            Log.Info($"[Save] Removed {removed} temporary files of {fileName} left by saves that were cut off");
        }

        return left;
    }

    private static bool IsStale(string path, string fileName) =>
        AtomicFile.TryParseTemporary(path, out var target, out var writer)
        // Any slot number: a rotation that was longer once (a build with more backups) wrote these too.
        && SaveFileOrder.SlotOf(Path.GetFileName(target), fileName, int.MaxValue) >= 0
        && !IsRunning(writer);

    private static bool IsRunning(int processId)
    {
        try
        {
            using var process = Process.GetProcessById(processId);
            return !process.HasExited;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            // No such process, or it ended while being looked at.
            return false;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // Someone else's process: it may well be writing, so its files stay.
            return true;
        }
    }
}
