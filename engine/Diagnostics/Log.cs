namespace EmberWings.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>
/// The engine log: one line per message to standard error, and the same line raised on
/// <see cref="MessageLogged"/> on the thread that logged it.
/// </summary>
public static class Log
{
    private static readonly object writeLock = new();

    /// <summary>Raised on the logging thread for every line, after it was written.</summary>
    public static event Action<LogLevel, string, string?>? MessageLogged;

    /// <summary>Lines are written to standard error unless switched off (tests keep the output quiet).</summary>
    public static bool WriteToStandardError { get; set; } = true;

    public static void Info(string message) => Write(LogLevel.Info, message, null);

    public static void Warning(string message) => Write(LogLevel.Warning, message, null);

    public static void Error(string message) => Write(LogLevel.Error, message, null);

    /// <summary>Logs an exception with its stack trace as an error line.</summary>
    public static void Exception(Exception exception, string? context = null)
    {
        var message = context is null ? $"{exception.GetType().Name}: {exception.Message}" : $"{context}: {exception.GetType().Name}: {exception.Message}";
        Write(LogLevel.Error, message, exception.StackTrace);
    }

    private static void Write(LogLevel level, string message, string? stackTrace)
    {
        if (WriteToStandardError)
        {
            var prefix = level switch
            {
                LogLevel.Warning => "WARN  ",
                LogLevel.Error => "ERROR ",
                _ => "INFO  ",
            };
            lock (writeLock)
            {
                Console.Error.WriteLine(prefix + message);
                if (stackTrace is not null)
                {
                    Console.Error.WriteLine(stackTrace);
                }
            }
        }

        MessageLogged?.Invoke(level, message, stackTrace);
    }
}
