using EmberWings.Engine;

namespace Game.Tests.Save;

/// <summary>A headless engine over a fresh data folder, so an empty save cache, collecting its thread's log meanwhile.</summary>
public sealed class SaveFolder : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly TempFolder folder = new("ew-player-tests-");
    private readonly LogCapture log = new();

    public SaveFolder() => DataFolder.SetOverride(DataRoot);

    public string DataRoot => folder.Root;

    public IReadOnlyList<(LogLevel Level, string Message)> Logged => log.Entries;

    public void Dispose()
    {
        log.Dispose();
        host.Dispose();
        folder.Dispose();
    }
}
