using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace EmberWings.Engine;

/// <summary>
/// Replaces a file's content all at once: the new content goes to a temporary file beside the target, is
/// flushed to disk, and then renamed over the target, so a crash or a full disk leaves either the old file
/// or the new one, never a torn mix. At worst a stray temporary ending in <see cref="TemporarySuffix"/> stays behind.
/// </summary>
public static class AtomicFile
{
    public const string TemporarySuffix = ".tmp";

    private const int MaxNameAttempts = 16;

    private static int writeCount;

    /// <param name="stageReached">Told as the write passes each stage; fault-injection tests throw from it.</param>
    public static void Write(string path, ReadOnlySpan<byte> content, Action<AtomicFileStage>? stageReached = null) =>
        Write(path, content, OpenTemporary, stageReached);

    /// <param name="openTemporary">Opens the temporary file for writing; tests pass one that fails.</param>
    internal static void Write(string path, ReadOnlySpan<byte> content, Func<string, Stream> openTemporary, Action<AtomicFileStage>? stageReached = null)
    {
        var temporary = "";
        var created = false;
        try
        {
            using (var stream = CreateTemporary(path, openTemporary, out temporary))
            {
                created = true;

                // In two parts, so that a stop with a torn temporary on disk is a state tests can reach.
                var firstPart = content.Length / 2;
                stream.Write(content[..firstPart]);
                Flush(stream);
                stageReached?.Invoke(AtomicFileStage.TemporaryPartlyWritten);
                stream.Write(content[firstPart..]);
                Flush(stream);
            }

            stageReached?.Invoke(AtomicFileStage.TemporaryWritten);
            if (File.Exists(path) && new FileInfo(path).LinkTarget is null)
            {
                // Some systems refuse to replace a read-only file. A link is replaced as it is, and whatever it
                // points to is not ours to change.
                File.SetAttributes(path, FileAttributes.Normal);
            }

            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            if (created)
            {
                TryDelete(temporary);
            }

            throw;
        }
    }

    /// <summary>
    /// Whether a path is a temporary this class names, and if so the target it was meant to replace and the
    /// process that wrote it. A write cut off by a crash leaves its temporary behind under that name.
    /// </summary>
    public static bool TryParseTemporary(string path, [NotNullWhen(true)] out string? target, out int writerProcessId)
    {
        ArgumentNullException.ThrowIfNull(path);
        target = null;
        writerProcessId = 0;
        if (!path.EndsWith(TemporarySuffix, StringComparison.Ordinal))
        {
            return false;
        }

        var stem = path[..^TemporarySuffix.Length];
        var dot = stem.LastIndexOf('.');
        var dash = stem.LastIndexOf('-');
        if (dot <= 0 || dash < dot
            || !IsDigits(stem.AsSpan(dot + 1, dash - dot - 1))
            || !IsDigits(stem.AsSpan(dash + 1))
            || !int.TryParse(stem.AsSpan(dot + 1, dash - dot - 1), NumberStyles.None, CultureInfo.InvariantCulture, out writerProcessId))
        {
            writerProcessId = 0;
            return false;
        }

        target = stem[..dot];
        return true;
    }

    private static bool IsDigits(ReadOnlySpan<char> text)
    {
        foreach (var c in text)
        {
            if (c is < '0' or > '9')
            {
                return false;
            }
        }

        return !text.IsEmpty;
    }

    // Same folder as the target: a rename is atomic only within one file system. A name of its own per
    // write, so a second writer of the same target (another copy of the game) can neither write into this
    // temporary nor delete it, and the rename always carries one writer's complete content. A name that is
    // taken (a stray from a crashed run, or anything else standing there) is passed over, never reused.
    private static Stream CreateTemporary(string path, Func<string, Stream> openTemporary, out string temporary)
    {
        for (var attempt = 1; ; attempt++)
        {
            temporary = string.Create(
                CultureInfo.InvariantCulture,
                $"{path}.{Environment.ProcessId}-{Interlocked.Increment(ref writeCount)}{TemporarySuffix}");
            try
            {
                return openTemporary(temporary);
            }
            catch (IOException) when (attempt < MaxNameAttempts && IsTaken(temporary))
            {
            }
        }
    }

    private static bool IsTaken(string path) =>
        File.Exists(path) || Directory.Exists(path) || new FileInfo(path).LinkTarget is not null;

    private static void Flush(Stream stream)
    {
        if (stream is FileStream file)
        {
            file.Flush(flushToDisk: true);
        }
        else
        {
            stream.Flush();
        }
    }

    // Only a file this call creates: a file or a link already standing under the name is never written
    // through, so nothing placed in the folder can redirect the write elsewhere.
    internal static FileStream OpenTemporary(string path) =>
        new(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
            // The original failure is the one worth reporting.
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
