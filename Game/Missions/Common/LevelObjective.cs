namespace Game.Missions.Common;

/// <summary>One authored objective of a mission: destroy or achieve <see cref="count"/> of <see cref="targetType"/>.</summary>
[Serializable]
public struct LevelObjective
{
    public TargetType targetType;
    public int count;

    public LevelObjective()
    {
        count = 1;
    }

    public LevelObjective(TargetType targetType, int count)
    {
        this.targetType = targetType;
        this.count = count;
    }
}
