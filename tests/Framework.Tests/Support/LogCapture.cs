using EmberWings.Engine;

namespace Framework.Tests.Support;

/// <summary>Collects the log lines written on the creating thread while it lives; tests of other classes run in parallel.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly int thread = Environment.CurrentManagedThreadId;
    private readonly List<string> lines = [];

    public LogCapture()
    {
        Log.WriteToStandardError = false;
        Log.MessageLogged += OnLogged;
    }

    public IReadOnlyList<string> Lines => lines;

    public void Clear() => lines.Clear();

    public void Dispose() => Log.MessageLogged -= OnLogged;

    private void OnLogged(LogLevel level, string message, string? stackTrace)
    {
        if (Environment.CurrentManagedThreadId == thread)
        {
            lines.Add(message);
        }
    }
}
