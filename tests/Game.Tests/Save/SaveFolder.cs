using EmberWings.Engine;
using Korin.Save;

namespace Game.Tests.Save;

/// <summary>A headless engine over a fresh data folder with an empty save cache, collecting the log meanwhile.</summary>
public sealed class SaveFolder : IDisposable
{
    private readonly bool wroteToStandardError = Log.WriteToStandardError;
    private readonly HeadlessHost host = new();

    public SaveFolder()
    {
        Directory.CreateDirectory(DataRoot);
        DataFolder.SetOverride(DataRoot);
        Log.WriteToStandardError = false;
        Log.MessageLogged += Record;
        SaveUtils.Reset();
    }

    public string DataRoot { get; } = Path.Combine(Path.GetTempPath(), "ew-player-tests-" + Guid.NewGuid().ToString("N"));

    public List<(LogLevel Level, string Message)> Logged { get; } = [];

    public void Dispose()
    {
        SaveUtils.Reset();
        Log.MessageLogged -= Record;
        Log.WriteToStandardError = wroteToStandardError;
        host.Dispose();
        DataFolder.SetOverride(null);
        Directory.Delete(DataRoot, recursive: true);
    }

    private void Record(LogLevel level, string message, string? stackTrace) => Logged.Add((level, message));
}
