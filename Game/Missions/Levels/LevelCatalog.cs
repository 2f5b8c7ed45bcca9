/*
 * Holds the missions as fixed data and turns ordered selections of them into scene lists. Each
 * level is a static LevelDefinition built once, when the class is initialised. Static fields
 * initialise in textual order, so a level has to be declared above the array that gathers them, or
 * the array would store null for it. Both list methods pass their levels to one helper, which
 * keeps only the scene paths, so argument order alone decides the order of play.
 */
using Game.Enemies;
using Game.Missions.Common;
using Game.Missions.Convoy;
using Game.Scenery;
using Korin.SceneManager;

namespace Game.Missions.Levels;

/// <summary>
/// The game's missions and the two level lists: ground strikes on stationary targets, dogfights, zeppelin
/// hunts and flak suppression, a ring course, and a convoy to escort and one to stop.
/// </summary>
internal static class LevelCatalog
{
    /// <summary>
    /// Slot 1 of both campaign lists. The objective's 3 equals the number of camps placed, so the
    /// two have to change together. No OpeningAim is set, so the mission opens aimed at the first
    /// placement, the camp at x -8, z 48, which makes the order of the placements matter. Height
    /// scale 60, noon and no time limit come from the record's defaults.
    /// </summary>
    public static readonly LevelDefinition BorderOutpost = new(
        "Level01",
        TerrainSeed: 11,
        [new LevelObjective(TargetType.MilitaryCamp, 3)],
        [
            new(EnemyKinds.Camp, -8f, 48f, 20f),
            new(EnemyKinds.Camp, 10f, 66f, -35f),
            new(EnemyKinds.Camp, -6f, 92f, 160f),
        ])
    { Land = Land.River };

    /// <summary>
    /// Only land and daylight are overridden here; the height scale stays at 60. Dishes are ground
    /// targets, so the fourth number is the heading and the altitude is left at 0.
    /// </summary>
    public static readonly LevelDefinition ListeningPost = new(
        "Level02",
        TerrainSeed: 23,
        [new LevelObjective(TargetType.SatelliteDish, 2)],
        [
            new(EnemyKinds.RadarDish, -12f, 60f, 200f),
            new(EnemyKinds.RadarDish, 15f, 88f, 160f),
        ])
    { Land = Land.Forest, Daylight = Daylight.Dawn };

    /// <summary>
    /// Two objectives share one placement list: two camps for the first and one dish for the
    /// second. Each placement takes its objective type from its kind, so the entries need no link
    /// to a particular objective.
    /// </summary>
    public static readonly LevelDefinition ValleyDepot = new(
        "Level03",
        TerrainSeed: 37,
        [new LevelObjective(TargetType.MilitaryCamp, 2), new LevelObjective(TargetType.SatelliteDish, 1)],
        [
            new(EnemyKinds.Camp, -16f, 58f, 10f),
            new(EnemyKinds.Camp, 14f, 64f, -20f),
            new(EnemyKinds.RadarDish, 0f, 100f, 180f),
        ])
    { HeightScale = 80f, Land = Land.Coast };

    /// <summary>
    /// The height scale of 90 is the largest in the catalog, against a default of 60. Slot 11 of
    /// the normal campaign and the last slot, 5, of the simple one.
    /// </summary>
    public static readonly LevelDefinition RadarRidge = new(
        "Level04",
        TerrainSeed: 41,
        [new LevelObjective(TargetType.SatelliteDish, 3)],
        [
            new(EnemyKinds.RadarDish, -20f, 70f, 150f),
            new(EnemyKinds.RadarDish, 4f, 90f, 190f),
            new(EnemyKinds.RadarDish, 22f, 62f, 220f),
        ])
    { HeightScale = 90f, Land = Land.Rocky, Daylight = Daylight.Overcast };

    /// <summary>
    /// The 90 second limit keeps this level out of the simple campaign, whose levels all leave
    /// TimeLimit at 0. All four camps placed are needed to meet the objective.
    /// </summary>
    public static readonly LevelDefinition Blitz = new(
        "Level05",
        TerrainSeed: 53,
        [new LevelObjective(TargetType.MilitaryCamp, 4)],
        [
            new(EnemyKinds.Camp, -18f, 50f, 0f),
            new(EnemyKinds.Camp, 16f, 58f, 40f),
            new(EnemyKinds.Camp, -8f, 84f, -60f),
            new(EnemyKinds.Camp, 20f, 104f, 120f),
        ])
    { TimeLimit = 90f, IsSkippable = true, Daylight = Daylight.Dusk };

    /// <summary>
    /// Three camps and two dishes match the objective counts of 3 and 2. It closes the normal
    /// campaign in slot 14 and is also slot 4 of the simple one, so an edit here alters both.
    /// </summary>
    public static readonly LevelDefinition Stronghold = new(
        "Level06",
        TerrainSeed: 67,
        [new LevelObjective(TargetType.MilitaryCamp, 3), new LevelObjective(TargetType.SatelliteDish, 2)],
        [
            new(EnemyKinds.Camp, -20f, 54f, 30f),
            new(EnemyKinds.Camp, 0f, 66f, -10f),
            new(EnemyKinds.Camp, 20f, 56f, -45f),
            new(EnemyKinds.RadarDish, -12f, 98f, 170f),
            new(EnemyKinds.RadarDish, 14f, 104f, 200f),
        ])
    { HeightScale = 75f, Land = Land.Forest, Daylight = Daylight.Dusk };

    /// <summary>Three fighters on patrol ahead: a first dogfight, each of them soon noticing the player.</summary>
    public static readonly LevelDefinition FirstDogfight = new(
        "Level07",
        TerrainSeed: 71,
        [new LevelObjective(TargetType.Plane, 3)],
        [
            new(EnemyKinds.Fighter, -30f, 150f, 160f, 55f),
            new(EnemyKinds.Fighter, 35f, 200f, 200f, 62f),
            new(EnemyKinds.Fighter, 0f, 260f, 180f, 58f),
        ])
    { Daylight = Daylight.Dawn };

    /// <summary>Two zeppelins circling over the valley.</summary>
    public static readonly LevelDefinition AirshipHunt = new(
        "Level08",
        TerrainSeed: 83,
        [new LevelObjective(TargetType.Zeppelin, 2)],
        [
            new(EnemyKinds.Zeppelin, -40f, 170f, 0f, 70f),
            new(EnemyKinds.Zeppelin, 60f, 250f, 180f, 85f),
        ])
    { Land = Land.Rocky, Daylight = Daylight.Overcast };

    /// <summary>Two flak guns guard the pass, and two fighters patrol above them.</summary>
    public static readonly LevelDefinition FlakNest = new(
        "Level09",
        TerrainSeed: 97,
        [new LevelObjective(TargetType.AntiAircraft, 2)],
        [
            new(EnemyKinds.Fighter, -20f, 230f, 180f, 45f),
            new(EnemyKinds.FlakGun, -14f, 60f, 180f),
            new(EnemyKinds.FlakGun, 18f, 110f, 180f),
            new(EnemyKinds.Fighter, 60f, 260f, 180f, 50f),
        ])
    { Land = Land.Forest, Daylight = Daylight.Dusk };

    /// <summary>A camp and the warship moored beside it, against the clock.</summary>
    public static readonly LevelDefinition HarbourRaid = new(
        "Level10",
        TerrainSeed: 109,
        [new LevelObjective(TargetType.MilitaryCamp, 1), new LevelObjective(TargetType.Warship, 1)],
        [
            new(EnemyKinds.Camp, -12f, 60f, 15f),
            new(EnemyKinds.Warship, 16f, 100f, 70f),
        ])
    { TimeLimit = 90f, IsSkippable = true, HeightScale = 45f, Land = Land.Coast };

    /// <summary>Four fighters guard a radar dish.</summary>
    public static readonly LevelDefinition GuardedRadar = new(
        "Level11",
        TerrainSeed: 127,
        [new LevelObjective(TargetType.Plane, 4), new LevelObjective(TargetType.SatelliteDish, 1)],
        [
            new(EnemyKinds.RadarDish, 0f, 110f, 180f),
            new(EnemyKinds.Fighter, -50f, 170f, 180f, 55f),
            new(EnemyKinds.Fighter, 50f, 190f, 180f, 60f),
            new(EnemyKinds.Fighter, -20f, 250f, 180f, 65f),
            new(EnemyKinds.Fighter, 30f, 280f, 180f, 58f),
        ])
    { HeightScale = 70f, Land = Land.Rocky };

    /// <summary>
    /// The goal is read from the length of the ring array, so adding or removing a ring there
    /// changes the objective with it. The placement list is empty because the setpiece supplies the
    /// course, and OpeningAim is set because there is no first target to aim at. The name differs
    /// from the numbered levels and gives the path "Scenes/Levels/RingCourse".
    /// </summary>
    public static readonly LevelDefinition GoldenRings = new(
        "RingCourse",
        TerrainSeed: 71,
        [new LevelObjective(TargetType.Parkour, MissionSetpieces.Rings.Length)],
        [])
    { HeightScale = 40f, Land = Land.River, Setpiece = MissionSetpieces.RingCourseSetpiece, OpeningAim = MissionSetpieces.FirstRing };

    /// <summary>
    /// No targets are placed; the convoy comes from the setpiece. KeepsClear has to test the same
    /// convoy that the setpiece places, otherwise trees and rocks could stand on its road. The seed
    /// 83 also serves AirshipHunt, so a seed does not identify a level; the name does, through the
    /// scene path.
    /// </summary>
    public static readonly LevelDefinition ConvoyEscort = new(
        "ConvoyEscort",
        TerrainSeed: 83,
        [new LevelObjective(TargetType.DefendArmy, 1)],
        [])
    {
        HeightScale = 45f,
        Land = Land.Forest,
        EnemiesIgnorePlayer = true,
        Setpiece = MissionSetpieces.AlliedConvoySetpiece,
        KeepsClear = static (x, z) => ConvoyContent.OnRoad(MissionSetpieces.AlliedConvoy, x, z),
    };

    /// <summary>
    /// The flak guns are placed without an objective of their own: only DestroyArmy is listed, so
    /// they are opposition rather than a goal. The first gun, at x 18, z 110, is also the opening
    /// aim, since OpeningAim is unset. EnemiesIgnorePlayer stays false here, unlike in the escort.
    /// </summary>
    public static readonly LevelDefinition ConvoyAmbush = new(
        "ConvoyAmbush",
        TerrainSeed: 97,
        [new LevelObjective(TargetType.DestroyArmy, 1)],
        [
            // Flak guards the road at two bends.
            new(EnemyKinds.FlakGun, 18f, 110f, 180f),
            new(EnemyKinds.FlakGun, 12f, 245f, 180f),
        ])
    {
        HeightScale = 45f,
        Daylight = Daylight.Dusk,
        Setpiece = MissionSetpieces.EnemyConvoySetpiece,
        KeepsClear = static (x, z) => ConvoyContent.OnRoad(MissionSetpieces.EnemyConvoy, x, z),
    };

    /// <summary>Every mission with a scene, whichever list it is in.</summary>
    public static readonly LevelDefinition[] All =
    [
        BorderOutpost, ListeningPost, ValleyDepot, RadarRidge, Blitz, Stronghold, FirstDogfight, AirshipHunt, FlakNest, HarbourRaid, GuardedRadar,
        GoldenRings, ConvoyEscort, ConvoyAmbush,
    ];

    /// <summary>
    /// The normal campaign: a gentle strike on camps first, then each kind of enemy and mission in turn. Slot 0
    /// holds no level; past the last one, levels 5 to 14 take turns.
    /// </summary>
    public static SceneListScriptable DefaultList() =>
        ListOf(BorderOutpost, FirstDogfight, ListeningPost, AirshipHunt, GoldenRings, ValleyDepot, FlakNest, ConvoyEscort, HarbourRaid, ConvoyAmbush, RadarRidge, GuardedRadar, Blitz, Stronghold);

    /// <summary>The campaign for players the remote configuration keeps to plain strikes: no time limits.</summary>
    public static SceneListScriptable OnlySimpleCombatList() => ListOf(BorderOutpost, ValleyDepot, ListeningPost, Stronghold, RadarRidge);

    /// <summary>
    /// Keeps the order of its arguments and does not look for duplicates. With no levels it would
    /// return a list holding just the blank slot 0.
    /// </summary>
    private static SceneListScriptable ListOf(params LevelDefinition[] levels)
    {
        // One slot more than there are levels: the 14 of the normal campaign give 15 slots, with
        // indices 0 to 14.
        var scenes = new SceneRef[levels.Length + 1];
        // Slot 0 gets a reference with no path set, so that level numbers can start at 1 and be
        // used as indices directly.
        scenes[0] = new SceneRef();
        for (var i = 0; i < levels.Length; i++)
        {
            // The shift by one skips the blank slot: in the normal campaign i = 4 is GoldenRings,
            // stored in slot 5. Just the path is copied, so the list carries no objectives or
            // settings.
            scenes[i + 1] = new SceneRef { scenePath = levels[i].ScenePath };
        }

        // Each call builds a new array and a new list, so changing one returned list leaves the
        // others as they were.
        return new SceneListScriptable { scenes = scenes };
    }
}
