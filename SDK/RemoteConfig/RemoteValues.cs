using System.Text.Json;
using EmberWings.Engine;

namespace SDK;

/// <summary>
/// The remote-configuration values the GameAnalytics service serves, on the desktop: key → text from the JSON
/// file <see cref="FileName"/> in the data folder (absent by default: nothing served). They count as ready only
/// a set time after the service started, so a mission begun before then runs on the defaults.
/// </summary>
public sealed class RemoteValues
{
    public const string FileName = "remote_config.json";
    public const float DefaultReadyDelaySeconds = 3f;

    // A handful of short values; anything near this size is not a configuration.
    private const int MaxFileLength = 1024 * 1024;

    private readonly Dictionary<string, string> values = new(StringComparer.Ordinal);
    private float? startedAt;
    private bool? forcedReady;

    /// <summary>Real seconds from the service's start until the values count as ready.</summary>
    public float ReadyDelaySeconds { get; set; } = DefaultReadyDelaySeconds;

    public int Count => values.Count;

    /// <summary>The values of a remote-configuration file; a missing file serves nothing, an unreadable one is logged and serves nothing.</summary>
    public static RemoteValues FromFile(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var remote = new RemoteValues();
        var read = Files.ReadDataFile(Path.GetDirectoryName(Path.GetFullPath(path))!, path, MaxFileLength);
        if (read.Problem is { } problem)
        {
            Log.Error($"[RemoteConfig] {problem}; no remote values are served");
            return remote;
        }

        if (read.Content is not { } content)
        {
            return remote;
        }

        try
        {
            using var document = JsonDocument.Parse(content);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Error($"[RemoteConfig] \"{path}\" holds no object of keys and texts; no remote values are served");
                return remote;
            }

            foreach (var property in document.RootElement.EnumerateObject())
            {
                switch (property.Value.ValueKind)
                {
                    case JsonValueKind.String:
                        remote.values[property.Name] = property.Value.GetString()!;
                        break;
                    case JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False:
                        // Served as the text it was written as, as a remote service serves every value.
                        remote.values[property.Name] = property.Value.GetRawText();
                        break;
                    default:
                        Log.Warning($"[RemoteConfig] The value of \"{property.Name}\" in \"{path}\" is not a text; it is not served");
                        break;
                }
            }
        }
        catch (JsonException e)
        {
            Log.Error($"[RemoteConfig] Cannot read \"{path}\": {e.Message}; no remote values are served");
            remote.values.Clear();
        }

        return remote;
    }

    public void Set(string key, string value) => values[key] = value;

    public bool Remove(string key) => values.Remove(key);

    /// <summary>Overrides the ready delay: true makes the values ready now, false never, null goes back to the delay.</summary>
    public void ForceReady(bool? ready) => forcedReady = ready;

    /// <summary>The service started: the ready delay counts from now.</summary>
    public void Start() => startedAt ??= Time.UnscaledTimeSinceStart;

    public bool IsReady => forcedReady ?? (startedAt is { } at && Time.UnscaledTimeSinceStart - at >= ReadyDelaySeconds);

    public string Get(string key, string defaultValue) => values.TryGetValue(key, out var value) ? value : defaultValue;
}
