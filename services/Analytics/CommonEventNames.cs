namespace Korin.Services;

/// <summary>The names of the events every game of the studio sends: level progress and ad offers.</summary>
public static class CommonEventNames
{
    public const string LevelStarted = "level_started_common";
    public const string LevelCompleted = "level_completed_common";
    public const string LevelFailed = "level_failed_common";
    public const string Inter = "inter_common";
    public const string Rewarded = "rewarded_common";
}
