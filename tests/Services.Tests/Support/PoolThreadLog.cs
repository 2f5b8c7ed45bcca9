using EmberWings.Engine;

namespace Services.Tests.Support;

/// <summary>The log lines of every thread while it lives, for what a pool thread logs on a test's behalf.</summary>
public sealed class PoolThreadLog : IDisposable
{
    private readonly Lock gate = new();
    private readonly List<string> lines = [];

    public PoolThreadLog() => Log.MessageLogged += OnLogged;

    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (gate)
            {
                return [.. lines];
            }
        }
    }

    public void Dispose() => Log.MessageLogged -= OnLogged;

    private void OnLogged(LogLevel level, string message, string? stackTrace)
    {
        lock (gate)
        {
            lines.Add(message);
        }
    }
}
