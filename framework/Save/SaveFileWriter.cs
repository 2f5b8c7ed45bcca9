using System.Text;
using EmberWings.Engine;

namespace Korin.Save;

/// <summary>
/// Writes a save file so that the file it replaces is never damaged: the content goes to "&lt;target&gt;.tmp"
/// in the same folder, is flushed to disk, and is then renamed over the target in one step. A crash at any
/// moment leaves either the old file or the new one, and at worst a stray temporary that loading ignores.
/// </summary>
internal static class SaveFileWriter
{
    public const string TemporarySuffix = ".tmp";

    private static readonly UTF8Encoding utf8NoMark = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>Called as a save reaches each step; tests throw from it to stand for a crash there.</summary>
    internal static Action<SaveStep>? StepReached { get; set; }

    public static void Write(string path, string text)
    {
        var content = utf8NoMark.GetBytes(text);
        var temporary = path + TemporarySuffix;
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                // Written in two parts so an interruption can be observed with a torn temporary on disk.
                var firstPart = content.Length / 2;
                stream.Write(content, 0, firstPart);
                stream.Flush(flushToDisk: true);
                Reach(SaveStep.WriteTemporary);
                stream.Write(content, firstPart, content.Length - firstPart);
                stream.Flush(flushToDisk: true);
            }

            Reach(SaveStep.Replace);
            if (File.Exists(path))
            {
                // Some systems refuse to replace a read-only file.
                Files.SetAttributesNormal(path);
            }

            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    public static void Reach(SaveStep step) => StepReached?.Invoke(step);

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The failure of the save itself is the one worth reporting; a stray temporary is ignored on load.
        }
    }
}
