namespace Game.Services;

/// <summary>The names of the level progress events.</summary>
public static class LevelEvents
{
    public const string Started = "level_started_common";
    public const string Completed = "level_completed_common";
    public const string Failed = "level_failed_common";
}
