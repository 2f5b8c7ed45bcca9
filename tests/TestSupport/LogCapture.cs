using EmberWings.Engine;

namespace TestSupport;

/// <summary>
/// Collects the log lines written on the creating thread while it lives, so tests of other classes can run in
/// parallel and log as they like. The shared error stream stays quiet for the rest of the test run.
/// </summary>
public sealed class LogCapture : IDisposable
{
    private readonly int thread = Environment.CurrentManagedThreadId;
    private readonly List<(LogLevel Level, string Message)> entries = [];

    public LogCapture()
    {
        // Never switched back: another test may be capturing at the same moment.
        Log.WriteToStandardError = false;
        Log.MessageLogged += OnLogged;
    }

    public IReadOnlyList<(LogLevel Level, string Message)> Entries => entries;

    public IReadOnlyList<string> Lines => entries.Select(e => e.Message).ToArray();

    public string[] Errors => entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message).ToArray();

    /// <summary>Whether a line of <paramref name="level"/> containing <paramref name="part"/> was logged.</summary>
    public bool Has(LogLevel level, string part) => entries.Exists(e => e.Level == level && e.Message.Contains(part, StringComparison.Ordinal));

    public void Clear() => entries.Clear();

    public void Dispose() => Log.MessageLogged -= OnLogged;

    private void OnLogged(LogLevel level, string message, string? stackTrace)
    {
        if (Environment.CurrentManagedThreadId == thread)
        {
            entries.Add((level, message));
        }
    }
}
