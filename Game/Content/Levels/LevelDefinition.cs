namespace Game.Content;

/// <summary>
/// One mission as authored: its scene, its ground, its objectives and what stands on the map. The scene itself
/// is built from this by <see cref="MissionScene"/>.
/// </summary>
internal sealed record LevelDefinition(string Name, int TerrainSeed, LevelObjective[] Objectives, TargetPlacement[] Targets)
{
    /// <summary>The time limit in seconds; 0 for an untimed mission.</summary>
    public float TimeLimit { get; init; }

    public bool IsSkippable { get; init; }

    /// <summary>How hilly the land around the target area is.</summary>
    public float HeightScale { get; init; } = 60f;

    public string ScenePath => "Scenes/Levels/" + Name;
}
