using Game.Missions.Common;

namespace Game.Hangar.Map;

/// <summary>The kinds of targets a level sends, in the order its objective card shows them.</summary>
[Serializable]
public sealed class LevelEnemyData
{
    public TargetType[] enemyTypes = [];
}
