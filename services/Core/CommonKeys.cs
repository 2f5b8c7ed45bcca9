/*
 * Holds typed keys for senders and handlers to share: registering a name again gives it another
 * number, and the map finds values by number.
 */
namespace Korin.Services;

/// <summary>The parameter keys every event may carry.</summary>
public static class CommonKeys
{
    public static readonly ParameterMapKey<string> EventName = new("event_name_common_key");
    public static readonly ParameterMapKey<int> LevelNo = new("level_no_common_key");
    public static readonly ParameterMapKey<string> LevelType = new("level_type_common_key");
}
