using EmberWings.Engine;

namespace Services.Tests.Support;

/// <summary>Collects the log lines written on the creating thread while it lives; other test classes run in parallel.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly int thread = Environment.CurrentManagedThreadId;
    private readonly List<(LogLevel Level, string Text)> lines = [];
    private readonly List<string> everyThread = [];
    private readonly Lock gate = new();

    public LogCapture()
    {
        Log.WriteToStandardError = false;
        Log.MessageLogged += OnLogged;
    }

    public IReadOnlyList<string> Lines => lines.Select(l => l.Text).ToList();

    public IReadOnlyList<string> Errors => lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text).ToList();

    /// <summary>Lines of every thread, for what a pool thread logs on this test's behalf.</summary>
    public IReadOnlyList<string> AllThreads
    {
        get
        {
            lock (gate)
            {
                return [.. everyThread];
            }
        }
    }

    public void Clear() => lines.Clear();

    public void Dispose() => Log.MessageLogged -= OnLogged;

    private void OnLogged(LogLevel level, string message, string? stackTrace)
    {
        if (Environment.CurrentManagedThreadId == thread)
        {
            lines.Add((level, message));
        }

        lock (gate)
        {
            everyThread.Add(message);
        }
    }
}
