namespace EmberWings.Engine;

/// <summary>
/// Replaces a file's content all at once: the new content goes to a temporary file beside the target, is
/// flushed to disk, and then renamed over the target, so a crash or a full disk leaves either the old file
/// or the new one, never a torn mix.
/// </summary>
internal static class AtomicFile
{
    public static void Write(string path, ReadOnlySpan<byte> content) => Write(path, content, OpenTemporary);

    /// <param name="openTemporary">Opens the temporary file for writing; tests pass one that fails.</param>
    internal static void Write(string path, ReadOnlySpan<byte> content, Func<string, Stream> openTemporary)
    {
        // Same folder as the target: a rename is atomic only within one file system. A fixed name keeps a
        // crash from leaving more than one stray temporary per target.
        var temporary = path + ".tmp";
        try
        {
            using (var stream = openTemporary(temporary))
            {
                stream.Write(content);
                if (stream is FileStream file)
                {
                    file.Flush(flushToDisk: true);
                }
                else
                {
                    stream.Flush();
                }
            }

            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    private static Stream OpenTemporary(string path) =>
        new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);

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
