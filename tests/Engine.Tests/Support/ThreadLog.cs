using EmberWings.Engine;

namespace Engine.Tests.Support;

/// <summary>The log lines of the creating thread while it lives; lines of tests running alongside are left out.</summary>
public sealed class ThreadLog : IDisposable
{
    private readonly int thread = Environment.CurrentManagedThreadId;

    public ThreadLog() => Log.MessageLogged += Capture;

    public List<(LogLevel Level, string Message)> Lines { get; } = [];

    public bool Has(LogLevel level, string part) => Lines.Exists(l => l.Level == level && l.Message.Contains(part, StringComparison.Ordinal));

    public void Dispose() => Log.MessageLogged -= Capture;

    private void Capture(LogLevel level, string message, string? stack)
    {
        if (Environment.CurrentManagedThreadId == thread)
        {
            Lines.Add((level, message));
        }
    }
}
