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

    /// <summary>
    /// The farthest the border goes from the map's centre: inside the shaped terrain and clear of its rim, where
    /// the land eases down to the plain, so the plane always flies over hills with the plain beyond them in view.
    /// </summary>
    public const float BorderHalfSize = (Scenery.Landscape.TerrainSize * 0.5f) - 60f;

    // How much room the border leaves round the spawn and the targets, and how far its corners are cut back.
    private const float BorderMargin = 260f, BorderCornerCut = 110f;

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

    /// <summary>
    /// The level's border as (x, z) corners: an octagon round the spawn and the targets with room to turn, kept
    /// inside the terrain. A mission whose course is laid out beyond its targets (rings, a convoy's road) gets the
    /// whole of the land.
    /// </summary>
    public static Vector2[] Border(LevelDefinition level)
    {
        ArgumentNullException.ThrowIfNull(level);
        var min = new Vector2(0f, -SpawnBack);
        var max = min;
        if (level.Setpiece is null)
        {
            foreach (var target in level.Targets)
            {
                min = Vector2.Min(min, new Vector2(target.X, target.Z));
                max = Vector2.Max(max, new Vector2(target.X, target.Z));
            }

            min -= new Vector2(BorderMargin);
            max += new Vector2(BorderMargin);
        }
        else
        {
            min = new Vector2(-BorderHalfSize);
            max = new Vector2(BorderHalfSize);
        }

        min = Vector2.Max(min, new Vector2(-BorderHalfSize));
        max = Vector2.Min(max, new Vector2(BorderHalfSize));
        var cut = MathF.Min(BorderCornerCut, MathF.Min(max.X - min.X, max.Y - min.Y) * 0.25f);
        return
        [
            new(min.X, min.Y + cut), new(min.X, max.Y - cut), new(min.X + cut, max.Y), new(max.X - cut, max.Y),
            new(max.X, max.Y - cut), new(max.X, min.Y + cut), new(max.X - cut, min.Y), new(min.X + cut, min.Y),
        ];
    }

    /// <summary>
    /// The heading that puts <paramref name="aim"/> under the crosshair rather than on the nose. The crosshair
    /// looks down past the nose, so the plane opens with its guns on the target from gun range and, left alone,
    /// flies over it instead of into the ground where it stands.
    /// </summary>
    public static Vector3 NoseOver(Vector3 from, Vector3 aim)
    {
        var line = aim - from;
        var length = line.Length();
        var flat = new Vector2(line.X, line.Z).Length();
        if (length < 1f || flat < 1f)
        {
            return line;
        }

        // The crosshair's ray, in the plane's own frame: from the camera, this far below the nose.
        var fovHalf = MathF.Tan(PlaneTemplates.CameraFieldOfView * 0.5f * MathF.PI / 180f);
        var below = (PlaneTemplates.CameraPitch * MathF.PI / 180f) - MathF.Atan((MissionCanvas.CrosshairHeight - 0.5f) * 2f * fovHalf);
        var up = PlaneTemplates.CameraOffset.Y;
        var back = -PlaneTemplates.CameraOffset.Z;

        // The nose rises above the line to the aim by the angle at which that ray passes through it.
        var lift = 0f;
        for (var i = 0; i < 4; i++)
        {
            var along = length * MathF.Cos(lift);
            lift = MathF.Asin(Math.Clamp(((MathF.Tan(below) * (along + back)) - up) / length, -0.5f, 0.5f));
        }

        var pitch = MathF.Min(MathF.Atan2(line.Y, flat) + lift, 0f);
        var heading = new Vector2(line.X, line.Z) / flat;
        return new Vector3(heading.X * MathF.Cos(pitch), MathF.Sin(pitch), heading.Y * MathF.Cos(pitch));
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
        // Never nose-up, though: a plane left alone keeps its pitch, and one that opened in a climb would climb
        // on until only sky is left in view.
        aim.Y = MathF.Min(aim.Y, spawn.Transform.Position.Y);
        // A target is met with the crosshair, a ring with the nose.
        var onTarget = level.OpeningAim is null && level.Targets.Length > 0;
        spawn.Transform.Rotation = Rotations.LookRotation(onTarget ? NoseOver(spawn.Transform.Position, aim) : aim - spawn.Transform.Position);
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
        foreach (var corner in Border(level))
        {
            new SceneObject("Corner", border.Transform).Transform.Position = new Vector3(corner.X, 0f, corner.Y);
        }

        border.AddBehaviour<SceneObjectEntity>();
        border.AddBehaviour<MapBorderSerialized>();

        MissionCanvas.Build();
        var table = controllerObject.AddBehaviour<MergeItemTable>();
        table.mergeItems = CombatContent.Of(EngineHost.Current).Items.All;
    }
}
