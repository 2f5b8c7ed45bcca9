using System.Text;
using System.Text.Json;
using EmberWings.Engine;

namespace SDK;

/// <summary>
/// Where the outside-service stand-ins write down what they were asked: one JSON line per call, appended to a
/// file, and the same calls in memory for tests. Safe to call from any thread: one analytics service finishes
/// its start-up check on a pool thread.
/// </summary>
public sealed class ServiceRecorder
{
    public const string FolderName = "Analytics";
    public const string FileName = "analytics.jsonl";

    // Enough for a test or a long session's look back; older calls stay in the file only.
    private const int MemoryLimit = 4096;

    private readonly Lock gate = new();
    private readonly List<ServiceCall> calls = [];
    private readonly string? dataFolder;
    private bool writeFailed;
    private bool checkedPlace;

    /// <param name="filePath">The file lines are appended to; null keeps them in memory only.</param>
    /// <param name="dataFolder">The folder the file belongs in; no link may take the file or its folder out of it. By default the file's own folder.</param>
    public ServiceRecorder(string? filePath, string? dataFolder = null)
    {
        FilePath = filePath;
        this.dataFolder = dataFolder ?? (filePath is null ? null : Path.GetDirectoryName(Path.GetFullPath(filePath)));
    }

    /// <summary>The recording of a run: a file in the data folder, apart from the save files.</summary>
    public static string DefaultPath(string dataFolder) => Path.Combine(dataFolder, FolderName, FileName);

    public string? FilePath { get; }

    /// <summary>A copy of the calls kept in memory, oldest first.</summary>
    public IReadOnlyList<ServiceCall> Calls
    {
        get
        {
            lock (gate)
            {
                return [.. calls];
            }
        }
    }

    /// <summary>The calls made of one service, oldest first.</summary>
    public IReadOnlyList<ServiceCall> CallsOf(string service)
    {
        lock (gate)
        {
            return calls.Where(c => c.Service == service).ToList();
        }
    }

    public void Clear()
    {
        lock (gate)
        {
            calls.Clear();
        }
    }

    public ServiceCall Record(string service, string call, params (string Name, object? Value)[] args)
    {
        var list = new List<KeyValuePair<string, object?>>(args.Length);
        foreach (var (name, value) in args)
        {
            list.Add(new KeyValuePair<string, object?>(name, value));
        }

        var entry = new ServiceCall(service, call, list, ToJson(service, call, list));
        lock (gate)
        {
            calls.Add(entry);
            if (calls.Count > MemoryLimit)
            {
                calls.RemoveRange(0, MemoryLimit / 4);
            }

            Append(entry.Line);
        }

        return entry;
    }

    private static string ToJson(string service, string call, List<KeyValuePair<string, object?>> args)
    {
        var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            // Off the engine's thread there is no frame clock to read; such a line goes without a time.
            if (EngineHost.CurrentOrNull is not null)
            {
                json.WriteNumber("t", Math.Round(Time.UnscaledTimeSinceStart, 3));
                json.WriteNumber("frame", Time.FrameCount);
            }

            json.WriteString("service", service);
            json.WriteString("call", call);
            json.WriteStartObject("args");
            foreach (var (name, value) in args)
            {
                json.WritePropertyName(name);
                WriteValue(json, value);
            }

            json.WriteEndObject();
            json.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }

    private static void WriteValue(Utf8JsonWriter json, object? value)
    {
        switch (value)
        {
            case null: json.WriteNullValue(); break;
            case string text: json.WriteStringValue(text); break;
            case bool flag: json.WriteBooleanValue(flag); break;
            case int number: json.WriteNumberValue(number); break;
            case long number: json.WriteNumberValue(number); break;
            case float number when float.IsFinite(number): json.WriteNumberValue(number); break;
            case double number when double.IsFinite(number): json.WriteNumberValue(number); break;
            case IEnumerable<KeyValuePair<string, string>> pairs:
                json.WriteStartObject();
                foreach (var (key, text) in pairs)
                {
                    json.WriteString(key, text);
                }

                json.WriteEndObject();
                break;
            case IEnumerable<KeyValuePair<string, object?>> pairs:
                json.WriteStartObject();
                foreach (var (key, inner) in pairs)
                {
                    json.WritePropertyName(key);
                    WriteValue(json, inner);
                }

                json.WriteEndObject();
                break;
            case IEnumerable<string> texts:
                json.WriteStartArray();
                foreach (var text in texts)
                {
                    json.WriteStringValue(text);
                }

                json.WriteEndArray();
                break;
            default: json.WriteStringValue(Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture)); break;
        }
    }

    private void Append(string line)
    {
        if (FilePath is null || writeFailed)
        {
            return;
        }

        try
        {
            // Looked at once, before the first line: appending follows links and waits at a pipe.
            if (!checkedPlace)
            {
                checkedPlace = true;
                if (Files.FindWriteProblem(dataFolder!, FilePath) is { } problem)
                {
                    writeFailed = true;
                    Log.Warning($"[ServiceRecorder] {problem}; it is not written, and outside-service calls are kept in memory only");
                    return;
                }

                Files.CreateFolder(Path.GetDirectoryName(FilePath)!);
            }

            File.AppendAllText(FilePath, line + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // One line is enough; the calls are still kept in memory.
            writeFailed = true;
            Log.Warning($"[ServiceRecorder] Cannot write \"{FilePath}\" ({e.Message}); outside-service calls are kept in memory only");
        }
    }
}
