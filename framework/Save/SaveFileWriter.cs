using System.Text;
using EmberWings.Engine;

namespace Korin.Save;

/// <summary>
/// Writes a save file without ever damaging the file it replaces (see <see cref="AtomicFile"/>), and reports
/// the save's stages so tests can stop a save in each of them.
/// </summary>
internal static class SaveFileWriter
{
    public const string TemporarySuffix = AtomicFile.TemporarySuffix;

    private static readonly UTF8Encoding utf8NoMark = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>
    /// Called as a save of the engine host of this thread reaches each step; tests throw from it to stand for a
    /// crash there.
    /// </summary>
    internal static Action<SaveStep>? StepReached
    {
        get => SaveState.Of(EngineHost.Current).StepReached;
        set => SaveState.Of(EngineHost.Current).StepReached = value;
    }

    /// <exception cref="UnreplaceableSlotException">The content was whole but the file in its place could not be replaced.</exception>
    public static void Write(string path, string text)
    {
        var replacing = false;
        try
        {
            AtomicFile.Write(path, utf8NoMark.GetBytes(text), stage =>
            {
                Reach(stage == AtomicFileStage.TemporaryPartlyWritten ? SaveStep.WriteTemporary : SaveStep.Replace);
                replacing = stage == AtomicFileStage.TemporaryWritten;
            });
        }
        catch (Exception e) when (replacing && e is IOException or UnauthorizedAccessException)
        {
            // Past this point only the slot itself can be at fault (a folder standing in its place, a file
            // that may not be replaced), not the disk or the folder.
            throw new UnreplaceableSlotException(path, e);
        }
    }

    public static void Reach(SaveStep step)
    {
        if (EngineHost.CurrentOrNull is { } host)
        {
            SaveState.Of(host).StepReached?.Invoke(step);
        }
    }
}
