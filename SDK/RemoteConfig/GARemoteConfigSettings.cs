using System.Text.Json.Serialization;

namespace SDK;

/// <summary>
/// The values that can change without a new build: built-in defaults until the remote values arrive, once per
/// run. Readers take them at their own moment (a mission's scaling at its start, the level list at each load).
/// </summary>
public sealed class GARemoteConfigSettings
{
    public const string CustomLevelList_OnlySimpleCombat = "only_simple_combat";

    /// <summary>"only_simple_combat" selects the simple-combat level list; anything else the normal one.</summary>
    [JsonInclude]
    public string customLevelList = "default";

    /// <summary>Above 0 the level-complete popup shows the free-plane progress.</summary>
    [JsonInclude]
    public int freePlanePopupInterval;

    [JsonInclude]
    public float incomeMultiplier = 1f;

    [JsonInclude]
    public float enemyHealthMultiplier = 1f;

    [JsonInclude]
    public float enemyDamageMultiplier = 1f;

    /// <summary>After take-off: the campaign map before the level (true) or the level at once.</summary>
    [JsonInclude]
    public bool showMap;
}
