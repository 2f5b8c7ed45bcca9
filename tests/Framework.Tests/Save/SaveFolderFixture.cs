using EmberWings.Engine;
using Korin.Save;

namespace Framework.Tests.Save;

/// <summary>
/// A headless engine over a fresh data folder with an empty save cache, and the log lines written
/// meanwhile. Everything static is put back afterwards.
/// </summary>
public sealed class SaveFolderFixture : IDisposable
{
    private readonly bool wroteToStandardError = Log.WriteToStandardError;

    public SaveFolderFixture()
    {
        Directory.CreateDirectory(DataRoot);
        DataFolder.SetOverride(DataRoot);
        Log.WriteToStandardError = false;
        Log.MessageLogged += Record;
        SaveUtils.Reset();
        Application.Version = "1.2.3";
    }

    public HeadlessHost Host { get; } = new();

    public string DataRoot { get; } = Path.Combine(Path.GetTempPath(), "ew-save-tests-" + Guid.NewGuid().ToString("N"));

    public List<(LogLevel Level, string Message)> Logged { get; } = [];

    public string[] Errors => Logged.Where(l => l.Level == LogLevel.Error).Select(l => l.Message).ToArray();

    public string RecordFolder(string fileName) => SaveUtils.GetDirectory(fileName);

    /// <summary>The file names in a record's folder, sorted.</summary>
    public string[] FileNames(string fileName) =>
        Directory.Exists(RecordFolder(fileName))
            ? Directory.GetFiles(RecordFolder(fileName)).Select(p => Path.GetFileName(p)).Order(StringComparer.Ordinal).ToArray()
            : [];

    /// <summary>Writes a file into a record's folder with a chosen last-write time, as an earlier run would have.</summary>
    public string WriteFile(string fileName, string name, string content, DateTime lastWriteUtc)
    {
        var folder = RecordFolder(fileName);
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, name);
        File.WriteAllText(path, content);
        File.SetLastWriteTimeUtc(path, lastWriteUtc);
        return path;
    }

    public void Dispose()
    {
        SaveFileWriter.StepReached = null;
        SaveUtils.Reset();
        Log.MessageLogged -= Record;
        Log.WriteToStandardError = wroteToStandardError;
        Host.Dispose();
        DataFolder.SetOverride(null);
        foreach (var file in Directory.EnumerateFiles(DataRoot, "*", SearchOption.AllDirectories))
        {
            File.SetAttributes(file, FileAttributes.Normal);
        }

        Directory.Delete(DataRoot, recursive: true);
    }

    private void Record(LogLevel level, string message, string? stackTrace) => Logged.Add((level, message));
}
