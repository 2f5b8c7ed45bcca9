using System.Globalization;
using System.Text.Json;
using EmberWings.Engine;

namespace Korin.DevelopmentUI;

/// <summary>
/// The developer tools' settings: whether a player's build opens the developer menu at all, the values of the
/// login check, and the log upload's account. None of them is built in: they come from the settings file
/// <see cref="FileName"/> in the data folder, and an environment variable of the same meaning overrides the
/// file (developer_settings.example.json beside this code shows the form). Their values are never logged.
/// </summary>
public sealed class DeveloperSettings
{
    public const string FileName = "developer_settings.json";

    // A dozen short settings; anything near this size is not the settings file.
    private const int MaxFileLength = 64 * 1024;

    public const float DefaultUploadTimeoutSeconds = 30f;

    // Setting name in the file, and the environment variable that overrides it.
    private static readonly (string Name, string Variable)[] names =
    [
        (nameof(DeveloperMenu), "EMBERWINGS_DEVELOPER_MENU"),
        (nameof(LoginPassPhrase), "EMBERWINGS_LOGIN_PASSPHRASE"),
        (nameof(LoginSalt), "EMBERWINGS_LOGIN_SALT"),
        (nameof(LoginHash), "EMBERWINGS_LOGIN_HASH"),
        (nameof(LogFtpServer), "EMBERWINGS_LOG_FTP_SERVER"),
        (nameof(LogFtpUser), "EMBERWINGS_LOG_FTP_USER"),
        (nameof(LogFtpPassword), "EMBERWINGS_LOG_FTP_PASSWORD"),
        (nameof(LogFtpAllowPlain), "EMBERWINGS_LOG_FTP_ALLOW_PLAIN"),
        (nameof(LogFtpCertificateSha256), "EMBERWINGS_LOG_FTP_CERTIFICATE_SHA256"),
        (nameof(LogUploadTimeoutSeconds), "EMBERWINGS_LOG_UPLOAD_TIMEOUT_SECONDS"),
    ];

    /// <summary>Opens the developer menu in a run that is not a development run (which always has it).</summary>
    public bool DeveloperMenu { get; init; }

    /// <summary>The login transform's pass phrase; empty leaves the login shut.</summary>
    public string LoginPassPhrase { get; init; } = string.Empty;

    /// <summary>The login transform's salt, given as Base64; empty leaves the login shut.</summary>
    public byte[] LoginSalt { get; init; } = [];

    /// <summary>The stored login value the transform of the password must equal; empty leaves the login shut.</summary>
    public string LoginHash { get; init; } = string.Empty;

    /// <summary>The log upload's server, as host or host:port.</summary>
    public string LogFtpServer { get; init; } = string.Empty;

    public string LogFtpUser { get; init; } = string.Empty;

    public string LogFtpPassword { get; init; } = string.Empty;

    /// <summary>Lets the upload fall back to plain FTP, which sends the password in the clear; off unless set.</summary>
    public bool LogFtpAllowPlain { get; init; }

    /// <summary>
    /// The SHA-256 of a server certificate to trust although no authority vouches for it (a studio's own server),
    /// as hexadecimal; empty trusts only what the system trusts.
    /// </summary>
    public string LogFtpCertificateSha256 { get; init; } = string.Empty;

    public float LogUploadTimeoutSeconds { get; init; } = DefaultUploadTimeoutSeconds;

    /// <summary>Whether the login can succeed at all: all three of its values are set.</summary>
    public bool LoginConfigured => LoginPassPhrase.Length > 0 && LoginSalt.Length > 0 && LoginHash.Length > 0;

    /// <summary>The settings of the engine host of this thread, read from its data folder and the environment on first use.</summary>
    public static DeveloperSettings Current
    {
        get
        {
            var slot = Slot.Of(EngineHost.Current);
            return slot.Settings ??= Load(Path.Combine(DataFolder.Root, FileName), Environment.GetEnvironmentVariable);
        }
    }

    /// <summary>Puts <paramref name="settings"/> in force for the engine host of this thread (tests, tools).</summary>
    public static void Use(DeveloperSettings settings) => Slot.Of(EngineHost.Current).Settings = settings ?? throw new ArgumentNullException(nameof(settings));

    /// <summary>
    /// The settings from the file at <paramref name="path"/>, each overridden by its environment variable; a
    /// missing file gives the defaults, a malformed value its default with a log line that names the setting only.
    /// </summary>
    public static DeveloperSettings Load(string path, Func<string, string?> environment)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(environment);
        var values = ReadFile(path);
        foreach (var (name, variable) in names)
        {
            if (environment(variable) is { Length: > 0 } value)
            {
                values[name] = value;
            }
        }

        var defaults = new DeveloperSettings();
        return new DeveloperSettings
        {
            DeveloperMenu = Flag(values, nameof(DeveloperMenu)),
            LoginPassPhrase = Text(values, nameof(LoginPassPhrase)),
            LoginSalt = Salt(values),
            LoginHash = Hash(values),
            LogFtpServer = Text(values, nameof(LogFtpServer)).Trim(),
            LogFtpUser = Text(values, nameof(LogFtpUser)),
            LogFtpPassword = Text(values, nameof(LogFtpPassword)),
            LogFtpAllowPlain = Flag(values, nameof(LogFtpAllowPlain)),
            LogFtpCertificateSha256 = Fingerprint(values),
            LogUploadTimeoutSeconds = Seconds(values, defaults.LogUploadTimeoutSeconds),
        };
    }

    private static Dictionary<string, string> ReadFile(string path)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        var read = Files.ReadDataFile(Path.GetDirectoryName(Path.GetFullPath(path))!, path, MaxFileLength);
        if (read.Problem is { } problem)
        {
            Log.Error($"[DevUI] The developer settings are not read: {problem}; the defaults apply");
            return values;
        }

        if (read.Content is not { } content)
        {
            return values;
        }

        try
        {
            using var document = JsonDocument.Parse(content);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Error($"[DevUI] The developer settings \"{path}\" are not a JSON object; the defaults apply");
                return values;
            }

            foreach (var entry in document.RootElement.EnumerateObject())
            {
                values[entry.Name] = entry.Value.ValueKind switch
                {
                    JsonValueKind.String => entry.Value.GetString()!,
                    JsonValueKind.True => "true",
                    JsonValueKind.False => "false",
                    _ => entry.Value.GetRawText(),
                };
            }
        }
        catch (JsonException e)
        {
            // The parser's message can quote the file, and the file holds secrets.
            Log.Error($"[DevUI] Cannot read the developer settings \"{path}\" ({e.GetType().Name}); the defaults apply");
            values.Clear();
        }

        return values;
    }

    private static string Text(Dictionary<string, string> values, string name) => values.TryGetValue(name, out var value) ? value : string.Empty;

    private static bool Flag(Dictionary<string, string> values, string name)
    {
        var text = Text(values, name).Trim();
        if (text.Length == 0)
        {
            return false;
        }

        if (text is "1" || text.Equals("true", StringComparison.OrdinalIgnoreCase))
        {
            return true;
        }

        if (text is not "0" && !text.Equals("false", StringComparison.OrdinalIgnoreCase))
        {
            Log.Error($"[DevUI] The {name} setting is neither true nor false; it stays off");
        }

        return false;
    }

    private static byte[] Salt(Dictionary<string, string> values)
    {
        var text = Text(values, nameof(LoginSalt)).Trim();
        if (text.Length == 0)
        {
            return [];
        }

        try
        {
            return Convert.FromBase64String(text);
        }
        catch (FormatException)
        {
            Log.Error($"[DevUI] The {nameof(LoginSalt)} setting is not Base64; the login stays shut");
            return [];
        }
    }

    private static string Hash(Dictionary<string, string> values)
    {
        var text = Text(values, nameof(LoginHash)).Trim();
        if (text.Length > 0 && !Convert.TryFromBase64String(text, new byte[text.Length], out _))
        {
            Log.Error($"[DevUI] The {nameof(LoginHash)} setting is not Base64; the login stays shut");
            return string.Empty;
        }

        return text;
    }

    private static string Fingerprint(Dictionary<string, string> values)
    {
        var text = Text(values, nameof(LogFtpCertificateSha256)).Replace(":", string.Empty, StringComparison.Ordinal).Trim();
        if (text.Length == 0)
        {
            return string.Empty;
        }

        if (text.Length != 64 || !text.All(char.IsAsciiHexDigit))
        {
            Log.Error($"[DevUI] The {nameof(LogFtpCertificateSha256)} setting is not 64 hexadecimal digits; only certificates the system trusts are accepted");
            return string.Empty;
        }

        return text.ToUpperInvariant();
    }

    private static float Seconds(Dictionary<string, string> values, float fallback)
    {
        var text = Text(values, nameof(LogUploadTimeoutSeconds)).Trim();
        if (text.Length == 0)
        {
            return fallback;
        }

        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) && float.IsFinite(seconds) && seconds > 0f && seconds <= 600f)
        {
            return seconds;
        }

        Log.Error($"[DevUI] The {nameof(LogUploadTimeoutSeconds)} setting \"{text}\" is not a number of seconds between 0 and 600; {fallback.ToString(CultureInfo.InvariantCulture)} s applies");
        return fallback;
    }

    private sealed class Slot
    {
        public DeveloperSettings? Settings { get; set; }

        public static Slot Of(EngineHost host) => HostFeature.Get(host, static _ => new Slot());
    }
}
