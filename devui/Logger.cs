using System.Text;
using EmberWings.Engine;
using Korin.Save;

namespace Korin.DevelopmentUI;

/// <summary>
/// On a device where the developer menu is unlocked, every line of the engine log is also appended to
/// <c>&lt;data&gt;/KorinGames/Logs/log.txt</c>, from whatever thread logged it. The file is kept below a size
/// cap by rolling it over once into <see cref="RolledFileName"/>; the upload sends both.
/// </summary>
public static class Logger
{
    public const string FolderName = "Logs";
    public const string FileName = "log.txt";
    public const string RolledFileName = "log.1.txt";
    public const long DefaultMaxFileBytes = 4L * 1024 * 1024;

    // Each file stays near the rollover size; one far above it is not the log this class wrote.
    private const int MaxSnapshotFileLength = 64 * 1024 * 1024;

    /// <summary>Serialises every write to the log folder, and everything that deletes around it.</summary>
    public static readonly object fileLock = new();

    /// <summary>While set, log lines are dropped.</summary>
    public static volatile bool pause;

    private static volatile bool initialized;
    private static volatile string? logFilePath;
    private static volatile string? logFolderPath;
    private static volatile string? dataRoot;
    private static long fileBytes;
    private static long maxFileBytes = DefaultMaxFileBytes;

    public static bool Initialized => initialized;

    public static string? LogFilePath => logFilePath;

    public static string? LogFolderPath => logFolderPath;

    /// <summary>
    /// Starts the file when the developer menu is unlocked and the file is not started yet: at program load, and
    /// right after a login. Main thread.
    /// </summary>
    public static void Init()
    {
        if (initialized || !DevUI.LoggedIn)
        {
            return;
        }

        var folder = Path.Combine(SaveUtils.RootPath, FolderName);
        var file = Path.Combine(folder, FileName);
        var root = DataFolder.Root;

        // Appending follows a link and waits at a pipe; what stands in either file's place is left alone.
        if ((Files.FindWriteProblem(root, file) ?? Files.FindWriteProblem(root, Path.Combine(folder, RolledFileName))) is { } problem)
        {
            Log.Warning($"[Logger] {problem}; the log is not kept in a file");
            return;
        }

        lock (fileLock)
        {
            dataRoot = root;
            logFolderPath = folder;
            logFilePath = file;
            fileBytes = File.Exists(file) ? new FileInfo(file).Length : 0;
        }

        initialized = true;
        Log.MessageLogged += OnMessageLogged;
        Log.Info("[Logger] Init");
    }

    /// <summary>
    /// Appends one message: the message, a line feed, and the stack text. A carriage return or line feed inside
    /// the message is written as \r or \n, so no logged text can forge a line of its own. An append that fails
    /// loses only that message.
    /// </summary>
    public static void OnLogMessageReceived(string condition, string stacktrace, LogLevel type)
    {
        _ = type;
        if (pause || !initialized)
        {
            return;
        }

        var bytes = Encoding.UTF8.GetBytes(Text(condition, stacktrace));
        lock (fileLock)
        {
            if (logFilePath is not { } file || logFolderPath is not { } folder)
            {
                return;
            }

            try
            {
                Files.CreateFolder(folder);
                if (fileBytes > 0 && fileBytes + bytes.Length > maxFileBytes)
                {
                    File.Move(file, Path.Combine(folder, RolledFileName), overwrite: true);
                    fileBytes = 0;
                }

                using (var stream = new FileStream(file, FileMode.Append, FileAccess.Write, FileShare.Read))
                {
                    stream.Write(bytes);
                }

                fileBytes += bytes.Length;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Logging the failure would come straight back here; the next message tries again.
                fileBytes = File.Exists(file) ? SafeLength(file) : 0;
            }
        }
    }

    /// <summary>The whole kept log, the rolled-over part first, read under the lock so no half-written line is in it; null before <see cref="Init"/> or when nothing can be read.</summary>
    public static byte[]? Snapshot()
    {
        lock (fileLock)
        {
            if (logFilePath is not { } file || logFolderPath is not { } folder || dataRoot is not { } root)
            {
                return null;
            }

            var older = Files.ReadDataFile(root, Path.Combine(folder, RolledFileName), MaxSnapshotFileLength);
            var newer = Files.ReadDataFile(root, file, MaxSnapshotFileLength);
            if (older.Problem is not null || newer.Problem is not null)
            {
                return null;
            }

            return [.. older.Content ?? [], .. newer.Content ?? []];
        }
    }

    /// <summary>The local time the upload's file name is stamped with; the executable sets the system's.</summary>
    public static TimeProvider? Clock { get; set; }

    /// <summary>The name the log is stored under: device name, device model and the local day-month_hour-minute.</summary>
    public static string UploadFileName(string deviceName, string deviceModel, DateTimeOffset localTime) =>
        string.Create(
            System.Globalization.CultureInfo.InvariantCulture,
            $"{LogUpload.SafeNamePart(deviceName)}_{LogUpload.SafeNamePart(deviceModel)}_{localTime:dd-MM_HH-mm}.txt");

    /// <summary>
    /// Starts uploading a snapshot of the log to <paramref name="target"/>; logging goes on meanwhile. Null, with
    /// the reason, when there is nothing to send. Main thread.
    /// </summary>
    public static LogUpload? UploadLogFileFTP(LogUploadTarget target, out string problem)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (Snapshot() is not { } snapshot)
        {
            problem = "there is no log file to send";
            return null;
        }

        var device = Platform.Device;
        var now = Clock?.GetLocalNow() ?? DateTimeOffset.UnixEpoch;
        var name = UploadFileName(device.DeviceName, device.DeviceModel, now);
        Log.Info($"[Logger] Uploading the log ({snapshot.Length} bytes) as {name}");
        problem = string.Empty;
        return LogUpload.Start(snapshot, name, target);
    }

    /// <summary>The file's text for one message.</summary>
    internal static string Text(string condition, string? stacktrace)
    {
        var text = new StringBuilder(condition.Length + (stacktrace?.Length ?? 0) + 2);
        foreach (var c in condition)
        {
            if (c == '\r')
            {
                text.Append("\\r");
            }
            else if (c == '\n')
            {
                text.Append("\\n");
            }
            else
            {
                text.Append(c);
            }
        }

        text.Append('\n');
        if (!string.IsNullOrEmpty(stacktrace))
        {
            text.Append(stacktrace);

            // The engine's stack text ends without a line feed; the next message must start a line of its own.
            if (stacktrace[^1] != '\n')
            {
                text.Append('\n');
            }
        }

        return text.ToString();
    }

    /// <summary>Stops writing and forgets the file, so a test can start the log afresh in another folder.</summary>
    internal static void Shutdown()
    {
        Log.MessageLogged -= OnMessageLogged;
        initialized = false;
        pause = false;
        lock (fileLock)
        {
            logFilePath = null;
            logFolderPath = null;
            dataRoot = null;
            fileBytes = 0;
            maxFileBytes = DefaultMaxFileBytes;
        }
    }

    /// <summary>A smaller cap, so a test can see the file roll over.</summary>
    internal static void SetMaxFileBytes(long bytes)
    {
        lock (fileLock)
        {
            maxFileBytes = bytes;
        }
    }

    private static void OnMessageLogged(LogLevel level, string message, string? stackTrace) => OnLogMessageReceived(message, stackTrace ?? string.Empty, level);

    private static long SafeLength(string file)
    {
        try
        {
            return new FileInfo(file).Length;
        }
        catch (IOException)
        {
            return 0;
        }
        catch (UnauthorizedAccessException)
        {
            return 0;
        }
    }
}
