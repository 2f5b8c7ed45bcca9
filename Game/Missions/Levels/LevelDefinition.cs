using Game.Missions.Common;
using Game.Scenery;

namespace Game.Missions.Levels;

/// <summary>
/// One mission as authored: its scene, its ground, its objectives and what stands on the map. The scene itself
/// is built from this by <see cref="MissionScene"/>.
/// </summary>
internal sealed record LevelDefinition(string Name, int TerrainSeed, LevelObjective[] Objectives, TargetPlacement[] Targets)
{
    /// <summary>The time limit in seconds; 0 for an untimed mission.</summary>
    public float TimeLimit { get; init; }

    public bool IsSkippable { get; init; }

    /// <summary>Enemy planes go only for the mission's own targets (a convoy), never for the player: no radar, no random attacks.</summary>
    public bool EnemiesIgnorePlayer { get; init; }

    /// <summary>How hilly the land around the target area is.</summary>
    public float HeightScale { get; init; } = 60f;

    /// <summary>What the mission places beyond its targets (a convoy, a ring course), built once the land stands.</summary>
    public Action<MissionSetting>? Setpiece { get; init; }

    /// <summary>Where the plane is aimed as the mission opens, when it is not the first target.</summary>
    public Func<EmberWings.Engine.HeightField, System.Numerics.Vector3>? OpeningAim { get; init; }

    /// <summary>Ground that trees and rocks keep off, such as a convoy's road; null keeps clear of the targets only.</summary>
    public Func<float, float, bool>? KeepsClear { get; init; }

    /// <summary>The country flown over: meadows, woods, rocky heights, a river or a coast.</summary>
    public Land Land { get; init; } = Land.Meadow;

    /// <summary>The time of day, which tints the sun, sky and fog.</summary>
    public Daylight Daylight { get; init; } = Daylight.Noon;

    public string ScenePath => "Scenes/Levels/" + Name;
}
