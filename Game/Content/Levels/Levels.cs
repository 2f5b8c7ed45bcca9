using Korin.SceneManager;

namespace Game.Content;

/// <summary>
/// The game's missions and the two level lists. For now every mission is a ground strike on stationary
/// targets; fighters, zeppelins, convoys and ring courses join as they are built.
/// </summary>
internal static class Levels
{
    public static readonly LevelDefinition BorderOutpost = new(
        "Level01",
        TerrainSeed: 11,
        [new LevelObjective(TargetType.MilitaryCamp, 3)],
        [
            new(TargetType.MilitaryCamp, -8f, 48f, 20f),
            new(TargetType.MilitaryCamp, 10f, 66f, -35f),
            new(TargetType.MilitaryCamp, -6f, 92f, 160f),
        ]);

    public static readonly LevelDefinition ListeningPost = new(
        "Level02",
        TerrainSeed: 23,
        [new LevelObjective(TargetType.SatelliteDish, 2)],
        [
            new(TargetType.SatelliteDish, -12f, 60f, 200f),
            new(TargetType.SatelliteDish, 15f, 88f, 160f),
        ]);

    public static readonly LevelDefinition ValleyDepot = new(
        "Level03",
        TerrainSeed: 37,
        [new LevelObjective(TargetType.MilitaryCamp, 2), new LevelObjective(TargetType.SatelliteDish, 1)],
        [
            new(TargetType.MilitaryCamp, -16f, 58f, 10f),
            new(TargetType.MilitaryCamp, 14f, 64f, -20f),
            new(TargetType.SatelliteDish, 0f, 100f, 180f),
        ])
    { HeightScale = 80f };

    public static readonly LevelDefinition RadarRidge = new(
        "Level04",
        TerrainSeed: 41,
        [new LevelObjective(TargetType.SatelliteDish, 3)],
        [
            new(TargetType.SatelliteDish, -20f, 70f, 150f),
            new(TargetType.SatelliteDish, 4f, 90f, 190f),
            new(TargetType.SatelliteDish, 22f, 62f, 220f),
        ])
    { HeightScale = 90f };

    public static readonly LevelDefinition Blitz = new(
        "Level05",
        TerrainSeed: 53,
        [new LevelObjective(TargetType.MilitaryCamp, 4)],
        [
            new(TargetType.MilitaryCamp, -18f, 50f, 0f),
            new(TargetType.MilitaryCamp, 16f, 58f, 40f),
            new(TargetType.MilitaryCamp, -8f, 84f, -60f),
            new(TargetType.MilitaryCamp, 20f, 104f, 120f),
        ])
    { TimeLimit = 90f, IsSkippable = true };

    public static readonly LevelDefinition Stronghold = new(
        "Level06",
        TerrainSeed: 67,
        [new LevelObjective(TargetType.MilitaryCamp, 3), new LevelObjective(TargetType.SatelliteDish, 2)],
        [
            new(TargetType.MilitaryCamp, -20f, 54f, 30f),
            new(TargetType.MilitaryCamp, 0f, 66f, -10f),
            new(TargetType.MilitaryCamp, 20f, 56f, -45f),
            new(TargetType.SatelliteDish, -12f, 98f, 170f),
            new(TargetType.SatelliteDish, 14f, 104f, 200f),
        ])
    { HeightScale = 75f };

    /// <summary>Every mission with a scene, whichever list it is in.</summary>
    public static readonly LevelDefinition[] All = [BorderOutpost, ListeningPost, ValleyDepot, RadarRidge, Blitz, Stronghold];

    /// <summary>The normal campaign. Slot 0 holds no level; past the last one, levels 5 and 6 take turns.</summary>
    public static SceneListScriptable DefaultList() => ListOf(BorderOutpost, ListeningPost, ValleyDepot, RadarRidge, Blitz, Stronghold);

    /// <summary>The campaign for players the remote configuration keeps to plain strikes: no time limits.</summary>
    public static SceneListScriptable OnlySimpleCombatList() => ListOf(BorderOutpost, ValleyDepot, ListeningPost, Stronghold, RadarRidge);

    private static SceneListScriptable ListOf(params LevelDefinition[] levels)
    {
        var scenes = new SceneRef[levels.Length + 1];
        scenes[0] = new SceneRef();
        for (var i = 0; i < levels.Length; i++)
        {
            scenes[i + 1] = new SceneRef { scenePath = levels[i].ScenePath };
        }

        return new SceneListScriptable { scenes = scenes };
    }
}
