using System.Text.Json;
using EmberWings.Engine;

namespace SDK;

/// <summary>
/// The ad account's settings: the SDK key and the ad unit identifiers per platform. The unit identifiers have
/// build defaults; the SDK key is a secret and has none in the code: it comes from the settings file
/// <see cref="FileName"/> in the data folder. A value of the wrong form is logged (never the key itself) and
/// replaced by its default.
/// </summary>
public sealed class AdMediationSettings
{
    public const string FileName = "ad_settings.json";
    public const int SdkKeyLength = 86;

    // A key and six identifiers; anything near this size is not the settings file.
    private const int MaxFileLength = 64 * 1024;

    public string SDKKey { get; init; } = string.Empty;

    public string AndroidInterId { get; init; } = "4c1d9e2a7b3f5068";

    public string AndroidRewardedId { get; init; } = "9a2e5c7d1b4f3086";

    public string AndroidBannerId { get; init; } = "e3b7a1c9d5f20468";

    public string IOSInterId { get; init; } = "7f3a9c1e5b2d4860";

    public string IOSRewardedId { get; init; } = "2d8b4f6a0c1e3957";

    public string IOSBannerId { get; init; } = "b5c1e7a3d9f04286";

    /// <summary>An SDK key of the account's form: 86 letters, digits and underscores.</summary>
    public static bool IsSdkKey(string? key) => key is { Length: SdkKeyLength } && key.All(c => char.IsAsciiLetterOrDigit(c) || c == '_');

    /// <summary>An ad unit identifier's form: 16 lowercase hexadecimal digits.</summary>
    public static bool IsUnitId(string? id) => id is { Length: 16 } && id.All(c => char.IsAsciiDigit(c) || c is >= 'a' and <= 'f');

    /// <summary>The settings from the file, each missing or malformed value replaced by its default; no file gives the defaults.</summary>
    public static AdMediationSettings Load(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var defaults = new AdMediationSettings();
        var read = Files.ReadDataFile(Path.GetDirectoryName(Path.GetFullPath(path))!, path, MaxFileLength);
        if (read.Problem is { } problem)
        {
            Log.Error($"[MaxAdHandler] The ad settings are not read: {problem}; the build defaults apply and no SDK key is set");
            return defaults;
        }

        if (read.Content is not { } content)
        {
            return defaults;
        }

        Dictionary<string, string?>? values;
        try
        {
            values = JsonSerializer.Deserialize<Dictionary<string, string?>>(content);
        }
        catch (JsonException e)
        {
            // The exception text could quote the file, and the file holds the key.
            Log.Error($"[MaxAdHandler] Cannot read the ad settings \"{path}\" ({e.GetType().Name}); the build defaults apply and no SDK key is set");
            return defaults;
        }

        values ??= [];
        return new AdMediationSettings
        {
            SDKKey = Key(values),
            AndroidInterId = Id(values, nameof(AndroidInterId), defaults.AndroidInterId),
            AndroidRewardedId = Id(values, nameof(AndroidRewardedId), defaults.AndroidRewardedId),
            AndroidBannerId = Id(values, nameof(AndroidBannerId), defaults.AndroidBannerId),
            IOSInterId = Id(values, nameof(IOSInterId), defaults.IOSInterId),
            IOSRewardedId = Id(values, nameof(IOSRewardedId), defaults.IOSRewardedId),
            IOSBannerId = Id(values, nameof(IOSBannerId), defaults.IOSBannerId),
        };
    }

    private static string Key(Dictionary<string, string?> values)
    {
        if (!values.TryGetValue(nameof(SDKKey), out var key) || string.IsNullOrEmpty(key))
        {
            return string.Empty;
        }

        if (!IsSdkKey(key))
        {
            Log.Error($"[MaxAdHandler] The {nameof(SDKKey)} setting is not {SdkKeyLength} letters, digits and underscores ({key.Length} characters); no SDK key is set");
            return string.Empty;
        }

        return key;
    }

    private static string Id(Dictionary<string, string?> values, string name, string fallback)
    {
        if (!values.TryGetValue(name, out var id) || id is null)
        {
            return fallback;
        }

        if (!IsUnitId(id))
        {
            Log.Error($"[MaxAdHandler] The {name} setting is not 16 lowercase hexadecimal digits ({id.Length} characters); the build default {fallback} applies");
            return fallback;
        }

        return id;
    }
}
