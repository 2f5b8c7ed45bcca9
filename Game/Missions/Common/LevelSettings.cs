namespace Game.Missions.Common;

/// <summary>A mission's authored settings, injected into the mission world.</summary>
[Serializable]
public sealed class LevelSettings
{
    /// <summary>The level-failed popup offers the skip meant for a level that ran out of time.</summary>
    public bool isSkippableLevel;

    /// <summary>Random attacks of enemy fighters only start while at most this many attack.</summary>
    public int maxAttackingEnemies = 2;

    public bool disableRandomAttacks;

    public bool disableEnemyRadars;

    /// <summary>The objectives in authored order; null when none were authored.</summary>
    public LevelObjective[]? levelObjectives;
}
