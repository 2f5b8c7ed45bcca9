using System.Globalization;
using EmberWings.Engine;

namespace Korin.Save;

/// <summary>
/// Orders the files of a record's folder newest first for loading. The save count written inside a file
/// decides, since a clock set ahead and back, or files copied one by one, make write times lie. Files
/// without a count (from before it was kept, or unreadable) follow by last-write time. Files written
/// within one tick of the file system's clock share a time; those are ordered by the rotation, so the slot
/// written later wins no matter how the folder happens to list them.
/// </summary>
internal static class SaveFileOrder
{
    /// <param name="highestCounter">The highest save count found in any file, readable as a record or not.</param>
    public static List<string> NewestFirst(IEnumerable<string> paths, string fileName, int rotationLength, out long highestCounter)
    {
        highestCounter = 0;
        var entries = new List<Entry>();
        foreach (var path in paths)
        {
            // A temporary is a save that never completed; the file it was meant to replace is still whole.
            if (path.EndsWith(SaveFileWriter.TemporarySuffix, StringComparison.OrdinalIgnoreCase))
            {
                continue;
            }

            // Kept aside because it did not load; never a candidate again.
            if (DamagedFiles.IsKeptAside(path))
            {
                continue;
            }

            if (Files.FindLinkOut(DataFolder.Root, path) is { } link)
            {
                Log.Warning($"[Save] {link}; it is not read");
                continue;
            }

            // Opening a named pipe to read waits for a writer that never comes.
            if (!Files.IsRegularFile(path))
            {
                Log.Warning($"[Save] {path} is not a regular file (a pipe, a device or a socket); it is skipped");
                continue;
            }

            var counter = CounterOf(path);
            highestCounter = Math.Max(highestCounter, counter);
            entries.Add(new Entry(path, counter, Files.GetLastWriteTimeUtc(path), SlotOf(Path.GetFileName(path), fileName, rotationLength)));
        }

        entries.Sort((a, b) =>
        {
            var byCounter = b.Counter.CompareTo(a.Counter);
            return byCounter != 0 ? byCounter : b.Time.CompareTo(a.Time);
        });

        var result = new List<string>(entries.Count);
        var start = 0;
        while (start < entries.Count)
        {
            var end = start + 1;
            while (end < entries.Count && entries[end].Counter == entries[start].Counter && entries[end].Time == entries[start].Time)
            {
                end++;
            }

            AddTiedNewestFirst(entries.GetRange(start, end - start), rotationLength, result);
            start = end;
        }

        return result;
    }

    /// <summary>The rotation slot a file name stands for, or -1 when it is not one of the rotation's names.</summary>
    internal static int SlotOf(string name, string fileName, int rotationLength)
    {
        var prefix = fileName + "_";
        const string suffix = ".data";
        if (!name.StartsWith(prefix, StringComparison.Ordinal) || !name.EndsWith(suffix, StringComparison.Ordinal))
        {
            return -1;
        }

        var digits = name.AsSpan(prefix.Length, name.Length - prefix.Length - suffix.Length);
        var plainDecimal = digits.Length > 0 && (digits.Length == 1 || digits[0] != '0');
        foreach (var c in digits)
        {
            plainDecimal &= c is >= '0' and <= '9';
        }

        return plainDecimal && int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var slot) && slot < rotationLength
            ? slot
            : -1;
    }

    private static void AddTiedNewestFirst(List<Entry> tied, int rotationLength, List<string> result)
    {
        var slots = tied.Where(e => e.Slot >= 0).OrderBy(e => e.Slot).ToList();
        if (slots.Count > 1)
        {
            // Seen as a cycle, the rotation wrote these slots as one run; the run starts after the widest gap.
            // The wrap-around gap wins a draw, so slots 0, 1, 2 read as written in that order.
            var oldest = 0;
            var widest = slots[0].Slot + rotationLength - slots[^1].Slot;
            for (var i = 1; i < slots.Count; i++)
            {
                var gap = slots[i].Slot - slots[i - 1].Slot;
                if (gap > widest)
                {
                    widest = gap;
                    oldest = i;
                }
            }

            slots = [.. slots.Skip(oldest), .. slots.Take(oldest)];
        }

        for (var i = slots.Count - 1; i >= 0; i--)
        {
            result.Add(slots[i].Path);
        }

        // Files outside the rotation come after it, in a fixed order.
        foreach (var other in tied.Where(e => e.Slot < 0).OrderBy(e => e.Path, StringComparer.Ordinal))
        {
            result.Add(other.Path);
        }
    }

    // 0 when the file has no count; such a file is read again, and judged, when its turn comes.
    private static long CounterOf(string path)
    {
        try
        {
            return SaveJson.TryPeek(Files.ReadAllBytes(path, SaveUtils.MaxFileLength), out var counter, out _) ? counter : 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            return 0;
        }
    }

    private readonly record struct Entry(string Path, long Counter, DateTime Time, int Slot);
}
