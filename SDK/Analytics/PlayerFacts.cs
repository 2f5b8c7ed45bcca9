using EmberWings.Engine;

namespace SDK;

/// <summary>
/// What the analytics handlers report of the player, supplied by the game for its host: the level being
/// played and the saved record as JSON. The handlers sit below the game and cannot read either themselves.
/// </summary>
public sealed class PlayerFacts
{
    public Func<int> LevelNo { get; set; } = static () => 0;

    public Func<string> RecordJson { get; set; } = static () => "{}";

    public static PlayerFacts Of(EngineHost host) => HostFeature.Get(host, static _ => new PlayerFacts());

    public static PlayerFacts Current => Of(EngineHost.Current);
}
