namespace Game.Hangar.Map;

/// <summary>The settings asset "LevelListEnemyType": entry k describes level k + 1.</summary>
public sealed class LevelEnemyTypeScriptable
{
    public LevelEnemyData[] levelEnemyType = [];
}
