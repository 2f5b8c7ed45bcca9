using System.Numerics;
using EmberWings.Engine;
using Game.Interface.Hud;
using Game.Missions.Levels;
using Game.Player;
using Game.Player.FollowCamera;
using Game.Weapons;
using Korin.EcsBridge;

namespace Game.Missions.Common;

/// <summary>What every mission needs around the player: the spawn point, the follow-camera rig, the map border, the flight interface and the item table.</summary>
internal static class MissionRig
{
    /// <summary>The spawn lies this far behind the target area, high enough to clear the hills.</summary>
    public const float SpawnBack = 150f;

    public const float SpawnHeight = 55f;

    // The follow camera sits about 16 m behind the plane: the ground this far round the spawn must lie below
    // both, or a level on a steep ridge would open with the camera in the hillside.
    private const float SpawnClearRadius = 25f;

    public const float BorderHalfSize = 420f;

    /// <summary>
    /// <see cref="SpawnHeight"/> above the ground under the spawn, and never less than that over the highest
    /// ground round it, so neither the plane nor the camera behind it opens inside a hill.
    /// </summary>
    public static float SpawnAltitude(HeightField field)
    {
        var highest = field.GetHeight(0f, -SpawnBack);
        for (var dz = -SpawnClearRadius; dz <= SpawnClearRadius; dz += 5f)
        {
            for (var dx = -SpawnClearRadius; dx <= SpawnClearRadius; dx += 5f)
            {
                highest = MathF.Max(highest, field.GetHeight(dx, -SpawnBack + dz));
            }
        }

        return highest + SpawnHeight;
    }

    public static void Build(LevelDefinition level, HeightField field, SceneObject controllerObject)
    {
        var spawn = new SceneObject("Plane Spawn");
        spawn.Transform.Position = new Vector3(0f, SpawnAltitude(field), -SpawnBack);
        // The plane comes in aimed at the first target, so a new player sees the guns lock before touching anything.
        var aim = level.OpeningAim is { } opening ? opening(field)
            : level.Targets.Length > 0
            ? new Vector3(level.Targets[0].X, field.GetHeight(level.Targets[0].X, level.Targets[0].Z) + 2f + level.Targets[0].Altitude, level.Targets[0].Z)
            : new Vector3(0f, field.GetHeight(0f, 0f), 0f);
        spawn.Transform.Rotation = Rotations.LookRotation(aim - spawn.Transform.Position);
        spawn.AddBehaviour<SceneObjectEntity>();
        spawn.AddBehaviour<PlaneSpawnPositionSerialized>().component = new PlaneSpawnPositionComp { runwayLenght = 120f };

        var pivot = new SceneObject("Camera Pivot");
        pivot.Transform.Position = spawn.Transform.Position;
        var cameraObject = new SceneObject("Main Camera", pivot.Transform);
        var camera = cameraObject.AddBehaviour<Camera>();
        camera.FieldOfView = 60f;
        camera.FarClip = 900f;
        camera.IsMain = true;

        // The minimap's markers float high above the land for the map camera alone.
        camera.CullingMask &= ~(1 << LayerC.MiniMapLayer);
        pivot.AddBehaviour<SceneObjectEntity>();
        pivot.AddBehaviour<PivotCameraSerialized>().component = new PivotCameraComp { cameraTransform = cameraObject.Transform, camera = camera, settingsStack = [] };

        var border = new SceneObject("Map Border");
        foreach (var corner in new[] { new Vector2(-1f, -1f), new Vector2(-1f, 1f), new Vector2(1f, 1f), new Vector2(1f, -1f) })
        {
            new SceneObject("Corner", border.Transform).Transform.Position = new Vector3(corner.X * BorderHalfSize, 0f, corner.Y * BorderHalfSize);
        }

        border.AddBehaviour<SceneObjectEntity>();
        border.AddBehaviour<MapBorderSerialized>();

        MissionCanvas.Build();
        var table = controllerObject.AddBehaviour<MergeItemTable>();
        table.mergeItems = CombatContent.Of(EngineHost.Current).Items.All;
    }
}
