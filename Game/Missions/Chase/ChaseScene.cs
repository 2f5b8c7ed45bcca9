using System.Numerics;
using EmberWings.Engine;
using Game.Interface.Hud;
using Game.Missions.Common;
using Game.Missions.Levels;
using Game.Player;
using Korin.EcsBridge;
using Timer = Korin.Core.Timer;

namespace Game.Missions.Chase;

/// <summary>
/// The chase-capture scene: the player's plane over a valley with a blue wingman holding station ahead of it,
/// the follow camera on the wingman, and no mission to end it. Not in any level list; opened by name.
/// </summary>
public static class ChaseScene
{
    public const string Name = "ChaseCapture";
    public const string Path = "Scenes/" + Name;

    public const float LeadDistance = 24f;

    private static readonly Color wingmanBlue = Color.FromBytes(46, 104, 204);
    private static readonly Color cream = Color.FromBytes(240, 232, 214);
    private static readonly HostLocal<Material> material = new(() => new Material("Wingman", Color.White));

    private static readonly LevelDefinition land = new(Name, TerrainSeed: 29, [], []) { HeightScale = 55f };

    public static void Build(Scene scene)
    {
        var field = MissionScene.BuildTerrain(land);
        MissionScene.ScatterDecor(land, field);
        MissionScene.BuildLightAndSky();
        var controllerObject = new SceneObject("Chase Controller");
        controllerObject.AddBehaviour<TemplateReferences>();
        MissionRig.Build(land, field, controllerObject);
        Wingman(field);

        // The flight's own display: health, the damage flash, kill rewards, the minimap and the pause menu.
        MissionHud.Build(objectives: false);
        controllerObject.AddBehaviour<CPILevelController>();
    }

    private static void Wingman(HeightField field)
    {
        // It starts a little further out than it keeps, as it has to get up to speed.
        var spawnZ = -MissionRig.SpawnBack + (LeadDistance * 1.6f);
        var obj = new SceneObject("Wingman") { Layer = LayerC.AllyLayer };
        obj.Transform.Position = new Vector3(0f, MissionRig.SpawnAltitude(field), spawnZ);
        var model = PlaneTemplates.Model(obj.Transform, LayerC.AllyLayer, wingmanBlue, cream, material.Value);

        var muzzles = new Transform[2];
        for (var i = 0; i < muzzles.Length; i++)
        {
            var muzzle = new SceneObject($"Muzzle {i}", obj.Transform) { Layer = LayerC.AllyLayer };
            muzzle.Transform.LocalPosition = new Vector3(i == 0 ? -1.6f : 1.6f, -0.2f, 1.4f);
            muzzles[i] = muzzle.Transform;
        }

        obj.AddBehaviour<SceneObjectEntity>();
        MissionHud.MarkOnMiniMap(obj, MissionHud.AllyMarker());
        obj.AddBehaviour<CPIPlayerFollowerSerialized>().component = new CPIPlayerFollowerComp
        {
            speed = 4f,
            steeringSpeed = 3f,
            chaseTargetDistanceFromPlayer = LeadDistance,
            model = model.Transform,
            bulletTemplate = CombatContent.Of(EngineHost.Current).Items.MachineGunBullet,
            targetMask = (1 << LayerC.EnemyLayer) | (1 << LayerC.DefaultLayer),
            bulletDamage = 10,
            bulletSpeed = 180f,
            shootTimer = new Timer(0.15f),
            shootPoints = muzzles,
        };
    }
}
