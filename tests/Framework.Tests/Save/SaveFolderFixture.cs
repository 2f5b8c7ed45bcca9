using EmberWings.Engine;
using Korin.Save;

namespace Framework.Tests.Save;

/// <summary>
/// A headless engine over a fresh data folder, so an empty save cache, and the log lines its thread writes
/// meanwhile. The host owns the records and the folder, so nothing needs putting back.
/// </summary>
public sealed class SaveFolderFixture : IDisposable
{
    private readonly TempFolder folder = new("ew-save-tests-");
    private readonly LogCapture log = new();

    public SaveFolderFixture()
    {
        DataFolder.SetOverride(DataRoot);
        Application.Version = "1.2.3";
    }

    public HeadlessHost Host { get; } = new();

    public string DataRoot => folder.Root;

    public IReadOnlyList<(LogLevel Level, string Message)> Logged => log.Entries;

    public string[] Errors => log.Errors;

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
        log.Dispose();
        Host.Dispose();
        folder.Dispose();
    }
}
