namespace Game.Services;

/// <summary>The remote values the missions and the level lists read; built-in defaults until remote ones arrive.</summary>
public sealed class RemoteValues
{
    public const string OnlySimpleCombat = "only_simple_combat";

    /// <summary>"only_simple_combat" selects the simple-combat level list; anything else the normal one.</summary>
    public string customLevelList = "default";

    public float incomeMultiplier = 1f;
    public float enemyHealthMultiplier = 1f;
    public float enemyDamageMultiplier = 1f;

    /// <summary>Above 0 the level-complete popup shows the progress toward a free plane; 0 shows its plain layout.</summary>
    public int freePlanePopupInterval;
}
