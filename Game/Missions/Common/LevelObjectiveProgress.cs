namespace Game.Missions.Common;

/// <summary>How far one objective has come. <see cref="criticalFail"/> means it can no longer be met, which fails the level.</summary>
public sealed class LevelObjectiveProgress
{
    public int maxCount;
    public int progressCount;
    public bool criticalFail;

    public bool IsDone => progressCount >= maxCount;
}
