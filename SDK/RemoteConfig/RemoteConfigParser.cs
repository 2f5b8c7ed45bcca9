using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using EmberWings.Engine;

namespace SDK;

/// <summary>
/// Copies served remote values into the settings record, key by key in a fixed order. A text that does not
/// parse ends the update at its key (the keys before it keep their new values). A multiplier must be a finite
/// number above 0: anything else would start every target dead or take money away, so it is refused with a log
/// line and the value before it stays.
/// </summary>
public static class RemoteConfigParser
{
    public const string FppiKey = "fppi";
    public const string LevelListKey = "level_list";
    public const string IncomeMultiplierKey = "income_multiplier";
    public const string EnemyHealthKey = "enemy_health_m";
    public const string EnemyDamageKey = "enemy_damage_m";
    public const string ShowMapKey = "show_map";

    private const string DefaultLevelList = "default";

    private static readonly JsonSerializerOptions indented = new()
    {
        WriteIndented = true,
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>The record as the log and the developer tab show it: indented JSON of its fields.</summary>
    public static string ToJson(GARemoteConfigSettings settings) => JsonSerializer.Serialize(settings, indented);

    /// <summary>Updates <paramref name="settings"/> from <paramref name="read"/> (key, default → served text); true when every key was read.</summary>
    public static bool Update(GARemoteConfigSettings settings, Func<string, string, string> read)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(read);
        if (!TryInt(read, FppiKey, out var fppi))
        {
            return false;
        }

        if (fppi < 0)
        {
            Log.Warning($"[GameAnalyticsHandler] RemoteConfig: \"{FppiKey}\" {fppi.ToString(CultureInfo.InvariantCulture)} is below 0; using 0");
            fppi = 0;
        }

        settings.freePlanePopupInterval = fppi;
        var levelList = read(LevelListKey, DefaultLevelList);
        if (levelList is not (DefaultLevelList or GARemoteConfigSettings.CustomLevelList_OnlySimpleCombat))
        {
            // Any other name plays the normal list anyway; saying so keeps the log and the developer tab honest.
            Log.Warning($"[GameAnalyticsHandler] RemoteConfig: \"{LevelListKey}\" \"{Shown(levelList)}\" names no level list; using \"{DefaultLevelList}\"");
            levelList = DefaultLevelList;
        }

        settings.customLevelList = levelList;
        if (!TryMultiplier(read, IncomeMultiplierKey, ref settings.incomeMultiplier)
            || !TryMultiplier(read, EnemyHealthKey, ref settings.enemyHealthMultiplier)
            || !TryMultiplier(read, EnemyDamageKey, ref settings.enemyDamageMultiplier))
        {
            return false;
        }

        if (!TryInt(read, ShowMapKey, out var showMap))
        {
            return false;
        }

        settings.showMap = showMap == 1;
        return true;
    }

    private static bool TryInt(Func<string, string, string> read, string key, out int value)
    {
        var text = read(key, "0");
        if (int.TryParse(text, NumberStyles.AllowLeadingSign | NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite, CultureInfo.InvariantCulture, out value))
        {
            return true;
        }

        Log.Error($"[GameAnalyticsHandler] RemoteConfig: \"{key}\" is not a whole number: \"{Shown(text)}\"; the update stops here");
        return false;
    }

    private static bool TryMultiplier(Func<string, string, string> read, string key, ref float field)
    {
        var text = read(key, "1");
        // No thousands separators: "1,5" is a mistake, not fifteen.
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value))
        {
            Log.Error($"[GameAnalyticsHandler] RemoteConfig: \"{key}\" is not a number: \"{Shown(text)}\"; the update stops here");
            return false;
        }

        if (!float.IsFinite(value) || value <= 0f)
        {
            Log.Error($"[GameAnalyticsHandler] RemoteConfig: \"{key}\" must be a finite number above 0, not \"{Shown(text)}\"; it stays {field.ToString(CultureInfo.InvariantCulture)}");
            return true;
        }

        field = value;
        return true;
    }

    // Served texts come from outside; a log line shows them short and on one line.
    private static string Shown(string text) => InstallReferrerRecord.Escape(text.Length > 64 ? text[..64] + "…" : text);
}
