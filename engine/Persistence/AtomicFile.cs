namespace EmberWings.Engine;

/// <summary>
/// Replaces a file's content all at once: the new content goes to a temporary file beside the target, is
/// flushed to disk, and then renamed over the target, so a crash or a full disk leaves either the old file
/// or the new one, never a torn mix. At worst a stray "&lt;target&gt;.tmp" stays behind.
/// </summary>
public static class AtomicFile
{
    public const string TemporarySuffix = ".tmp";

    /// <param name="stageReached">Told as the write passes each stage; fault-injection tests throw from it.</param>
    public static void Write(string path, ReadOnlySpan<byte> content, Action<AtomicFileStage>? stageReached = null) =>
        Write(path, content, OpenTemporary, stageReached);

    /// <param name="openTemporary">Opens the temporary file for writing; tests pass one that fails.</param>
    internal static void Write(string path, ReadOnlySpan<byte> content, Func<string, Stream> openTemporary, Action<AtomicFileStage>? stageReached = null)
    {
        // Same folder as the target: a rename is atomic only within one file system. A fixed name keeps a
        // crash from leaving more than one stray temporary per target.
        var temporary = path + TemporarySuffix;
        try
        {
            using (var stream = openTemporary(temporary))
            {
                // In two parts, so that a stop with a torn temporary on disk is a state tests can reach.
                var firstPart = content.Length / 2;
                stream.Write(content[..firstPart]);
                Flush(stream);
                stageReached?.Invoke(AtomicFileStage.TemporaryPartlyWritten);
                stream.Write(content[firstPart..]);
                Flush(stream);
            }

            stageReached?.Invoke(AtomicFileStage.TemporaryWritten);
            if (File.Exists(path))
            {
                // Some systems refuse to replace a read-only file.
                File.SetAttributes(path, FileAttributes.Normal);
            }

            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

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

    private static FileStream OpenTemporary(string path) =>
        new(path, FileMode.Create, FileAccess.Write, FileShare.None);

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
