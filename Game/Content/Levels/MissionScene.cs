/*
 * Fills the scene with everything a mission needs, in one call to Build. The terrain comes first,
 * because its height field places the targets and decor and is passed on to the patrol points,
 * setpiece and rig. The controller object is made midway, so that a setpiece can reach its
 * template references, and LevelController is attached last, once those references are filled.
 * Tree and rock meshes and their material are created once and reused by later missions, while the
 * terrain is generated anew each time.
 */
using System.Numerics;
using EmberWings.Engine;
using Game.Content.Interface;
using Korin.EcsBridge;
using Timer = Korin.Core.Timer;

namespace Game.Content;

/// <summary>
/// Builds a mission scene from its definition: the land, sky and light, the targets on the ground, scattered
/// trees and rocks, the opening camera, a timer display for a timed mission, and the mission's controller,
/// settings and templates.
/// </summary>
internal static class MissionScene
{
    private const float TerrainSize = 900f;

    private static readonly Color sky = Color.FromBytes(146, 196, 236);
    private static readonly Color haze = Color.FromBytes(190, 214, 232);
    private static readonly Lazy<Mesh> tree = new(ModelMeshes.Tree);
    private static readonly Lazy<Mesh> rock = new(ModelMeshes.Rock);
    private static readonly Lazy<Material> decor = new(() => new Material("Decor", Color.White));

    public static void Build(LevelDefinition level)
    {
        var field = BuildTerrain(level);
        SetUpCollisions();
        // One marker serves every target's minimap entry.
        var marker = MissionHud.TargetMarker();
        var enemies = EnemyContent.Of(EngineHost.Current);
        var hasFighters = false;
        foreach (var placement in level.Targets)
        {
            var ground = field.GetHeight(placement.X, placement.Z);
            SceneObject target;
            // Enemy types go to EnemyContent and all others to GroundTargets; both get the ground
            // height under the placement and return the object to be marked on the minimap.
            if (EnemyContent.IsEnemy(placement.Type))
            {
                target = enemies.Place(placement, ground);
                hasFighters |= placement.Type == TargetType.Plane;
            }
            else
            {
                target = GroundTargets.Place(placement, ground);
            }

            MissionHud.MarkOnMiniMap(target, marker);
        }

        // Patrol points are laid only when at least one plane was placed.
        if (hasFighters)
        {
            EnemyContent.PatrolPoints(field, new Vector2(0f, 170f), 150f, 60f);
        }

        ScatterDecor(level, field);
        var controllerObject = new SceneObject("Level Controller");
        var templates = controllerObject.AddBehaviour<TemplateReferences>();
        // Optional; it runs after targets and decor are in place, but before the templates below
        // are assigned.
        level.Setpiece?.Invoke(new MissionSetting(field, templates));
        BuildLightAndSky();
        // A limit of 0 means untimed, so no display is built; Level05, with 90 seconds, gets one.
        if (level.TimeLimit > 0f)
        {
            BuildTimer(level.TimeLimit);
        }

        // One flag on the level turns off both random attacks and radars. The objectives are
        // spread into a new collection, so changing that collection leaves the shared definition's
        // array as it was.
        controllerObject.AddBehaviour<LevelSettingsMono>().levelSettings = new LevelSettings
        {
            isSkippableLevel = level.IsSkippable,
            disableRandomAttacks = level.EnemiesIgnorePlayer,
            disableEnemyRadars = level.EnemiesIgnorePlayer,
            levelObjectives = [.. level.Objectives],
        };
        templates.flyingTargetIndicatorEntity = TargetInterface.Build();
        MissionRig.Build(level, field, controllerObject);
        templates.levelCompletePopup = MissionPopups.LevelComplete(MissionPopups.NewPlane());
        // Both failure popups are prepared for every mission, whether or not it can be skipped.
        templates.levelFailedPopup = MissionPopups.LevelFailed(skippable: false);
        templates.levelFailedPopupTimesUpSkippable = MissionPopups.LevelFailed(skippable: true);
        MissionHud.Build();
        controllerObject.AddBehaviour<LevelController>().templateReferences = templates;
    }

    // Wrecks land on the ground and on nothing else: not on the player, the enemies or each other.
    private static void SetUpCollisions()
    {
        var matrix = Physics.World.CollisionMatrix;
        // Starts from a clean matrix, so rules left from an earlier scene do not carry over.
        // Killed against Default is left alone, and that is the layer the terrain is on.
        matrix.Reset();
        matrix.SetIgnoreLayerCollision(Layers.Killed, Layers.Player);
        matrix.SetIgnoreLayerCollision(Layers.Killed, Layers.Enemy);
        matrix.SetIgnoreLayerCollision(Layers.Killed, Layers.Killed);
    }

    /// <summary>
    /// The same field feeds the mesh, the collider and later height lookups, so what is seen, hit
    /// and stood on agree.
    /// </summary>
    internal static HeightField BuildTerrain(LevelDefinition level)
    {
        var field = new TerrainGenerator(new TerrainSettings
        {
            Seed = level.TerrainSeed,
            Size = TerrainSize,
            Resolution = 97,
            HeightScale = level.HeightScale,
            FeatureSize = 220f,
            // The target area in front of the opening view is kept low and gentle.
            SpawnPoint = new Vector2(0f, 70f),
            FlatRadius = 45f,
            FlatBlend = 140f,
        }).Generate();
        var terrain = new SceneObject("Terrain") { Layer = Layers.Default };
        var renderer = terrain.AddBehaviour<MeshRenderer>();
        renderer.Mesh = TerrainMesh.Build(field, TerrainPalette.Default with { SandBelow = -1f, SnowAbove = 0.82f });
        renderer.SharedMaterial = new Material("Terrain", Color.White);
        terrain.AddBehaviour<TerrainColliderBehaviour>().Field = field;
        return field;
    }

    /// <summary>
    /// Seeded from the level, so a mission gets the same trees and rocks each time. Depth is the
    /// product of two draws: 0.5 and 0.5 give z 61.25, where a single draw would give 127.5.
    /// Adding, removing or reordering draws reshuffles everything placed after that point.
    /// </summary>
    internal static void ScatterDecor(LevelDefinition level, HeightField field)
    {
        var random = new RandomSource(level.TerrainSeed * 7919);
        // These are attempts, not objects: a rejected spot is not tried again, so crowded levels
        // end up with fewer.
        for (var i = 0; i < 260; i++)
        {
            var x = random.Range(-120f, 120f);
            // Squared, so the ground near the view is as wooded as the distance, where a tree covers far less.
            var z = -5f + (265f * random.Value * random.Value);
            if (IsNearTarget(level, x, z) || level.KeepsClear?.Invoke(x, z) == true)
            {
                continue;
            }

            var isRock = random.Value < 0.25f;
            var obj = new SceneObject(isRock ? "Rock" : "Tree");
            obj.Transform.Position = new Vector3(x, field.GetHeight(x, z), z);
            obj.Transform.Rotation = Rotations.Euler(new Vector3(0f, random.Range(0f, 360f), 0f));
            // About a quarter are rocks. Each branch draws once, so the kind chosen does not shift
            // the sequence for the next object.
            obj.Transform.LocalScale = new Vector3(isRock ? random.Range(1.2f, 2.6f) : random.Range(1.8f, 3.2f));
            var renderer = obj.AddBehaviour<MeshRenderer>();
            renderer.Mesh = isRock ? rock.Value : tree.Value;
            renderer.SharedMaterial = decor.Value;
        }
    }

    /// <summary>
    /// Compares squared ground distances and ignores height. Around a camp at (-8, 48), the point
    /// (-2, 56) gives 36 + 64 = 100, under 144, and is rejected; a point exactly 12 away is kept.
    /// </summary>
    private static bool IsNearTarget(LevelDefinition level, float x, float z)
    {
        foreach (var target in level.Targets)
        {
            var clearance = target.Type == TargetType.Warship ? 20f : 12f;
            if (Vector2.DistanceSquared(new Vector2(x, z), new Vector2(target.X, target.Z)) < clearance * clearance)
            {
                return true;
            }
        }

        return false;
    }

    internal static void BuildLightAndSky()
    {
        var sun = new SceneObject("Sun");
        // The light points steeply down, and a little towards -X and +Z.
        sun.Transform.Rotation = Rotations.LookRotation(new Vector3(-0.4f, -1f, 0.6f));
        sun.AddBehaviour<DirectionalLight>().Intensity = 1.05f;

        var settings = new SceneObject("Render Settings").AddBehaviour<SceneRenderSettings>().Settings;
        settings.SkyColor = sky;
        settings.FogEnabled = true;
        settings.FogColor = haze;
        settings.FogStart = 160f;
        settings.FogEnd = 520f;
        settings.AmbientColor = new Color(0.44f, 0.47f, 0.54f);
    }

    /// <summary>
    /// Builds the display and the component that counts down, both on the same container object.
    /// </summary>
    private static void BuildTimer(float seconds)
    {
        var canvasObject = new SceneObject("Timer Canvas");
        var canvas = UiLayout.MakeCanvas(canvasObject, 10);
        var container = UiLayout.Anchor(RectTransform.Create("Timer", canvas.RectTransform), new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(150f, 56f));
        var plate = container.SceneObject.AddBehaviour<Image>();
        plate.Sprite = Sprite.RoundedPanel("Timer Plate", 16f);
        plate.Color = new Color(0.08f, 0.1f, 0.16f, 0.72f);
        // Keeps the plate from catching touches meant for what lies behind it.
        plate.RaycastTarget = false;
        // Shows the full time from the start, instead of staying blank until the first update.
        var text = UiLayout.Label(container, "Time", LevelTimerSystem.Format(seconds), 34f, Color.White);
        UiLayout.Stretch(text.SceneObject.GetBehaviour<RectTransform>()!);

        container.SceneObject.AddBehaviour<SceneObjectEntity>();
        container.SceneObject.AddBehaviour<LevelTimerSerialized>().component = new LevelTimerComp
        {
            timer = new Timer(seconds),
            animationTimer = new Timer(1f),
            timerText = text,
            timerContainer = container,
        };
    }
}
