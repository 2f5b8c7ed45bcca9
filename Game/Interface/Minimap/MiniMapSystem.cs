/*
 * Keeps the minimap's camera, compass and markers in step with the world. OnStart places the
 * camera over the player and makes a marker for each entity with HasMinimapIndicatorComp. Each
 * update then runs in a fixed order: FollowCamera finds the plane and stores it in a field,
 * TurnCompass reads that field, and PlaceMarker moves or destroys the markers. AddMarker is also
 * the way in for entities that appear after the start.
 */
using System.Numerics;
using EmberWings.Engine;
using Game.Combat;
using Korin.Core;
using Korin.Ecs;
using Korin.EcsBridge;

namespace Game.Interface.Minimap;

/// <summary>
/// The minimap: an overhead camera over the player's plane, heading-up, a marker over every marked entity in a
/// plane of its own just below the camera, and a compass needle that keeps pointing north.
/// </summary>
public sealed class MiniMapSystem : SystemBase
{
    /// <summary>The height of the markers' plane; the camera is kept one unit above it.</summary>
    public const float YPos = 200f;

    public const float CameraHeight = YPos + 1f;

    private readonly Filter.Iterator<TransformComp, MinimapCameraComp> startCamera;
    private readonly Filter.Iterator<TransformComp, MinimapCameraComp> followCamera;
    private readonly Filter.Iterator<MiniMapUIContainerComp> turnCompass;
    private readonly Filter.IteratorWithEntity<TransformComp, MiniMapIndicatorComp> placeMarkers;
    private readonly Filter.IteratorWithEntity<HasMinimapIndicatorComp> collectMarked;
    private readonly Filter.Iterator<TransformComp> findPlayer;
    /// <summary>
    /// Filled by a query and walked afterwards, so AddMarker does not create entities while that
    /// query is still running.
    /// </summary>
    private readonly List<Entity> marked = [];
    /// <summary>
    /// The plane followed in this update, set by FollowCamera for TurnCompass; null when there is
    /// no camera or no player.
    /// </summary>
    private Transform? player;
    /// <summary>
    /// The result slot of the findPlayer query; if several entities match, the last one visited
    /// stays.
    /// </summary>
    private Transform? foundPlayer;

    public MiniMapSystem()
    {
        startCamera = StartCamera;
        followCamera = FollowCamera;
        turnCompass = TurnCompass;
        placeMarkers = PlaceMarker;
        collectMarked = (Entity entity, ref HasMinimapIndicatorComp _) => marked.Add(entity);
        findPlayer = (ref TransformComp transform) => foundPlayer = transform.transform;
    }

    public void OnStart()
    {
        Q().For(startCamera);
        marked.Clear();
        Q().For(collectMarked);
        foreach (var entity in marked)
        {
            AddMarker(entity);
        }

        marked.Clear();
        UpdateIndicatorPositions();
    }

    public void OnUpdate()
    {
        // Cleared first, so that the compass never turns by a plane left over from an earlier
        // update.
        player = null;
        Q().For(followCamera);
        if (player is not null)
        {
            Q().For(turnCompass);
        }

        UpdateIndicatorPositions();
    }

    /// <summary>Gives <paramref name="entity"/> its marker; a spawned enemy gets one this way too.</summary>
    public Entity AddMarker(Entity entity)
    {
        // The entity must already carry HasMinimapIndicatorComp. Without a template no marker is
        // made and Entity.Null comes back, so callers have to check the result.
        ref var has = ref entity.GetComponent<HasMinimapIndicatorComp>();
        if (has.indicatorEntityTemplate is not { } template)
        {
            return Entity.Null;
        }

        var marker = SceneObjectEntityCreation.Instantiate(world, template);
        if (!marker.HasComponent<MiniMapIndicatorComp>())
        {
            Log.Error($"[MiniMap] The marker template \"{template.Name}\" has no marker component");
            return marker;
        }

        ref var indicator = ref marker.GetComponent<MiniMapIndicatorComp>();
        indicator.targetEntity = entity;
        // PlaceMarker does not move static markers, so this is where they get their position: a
        // target at (30, 80, -10) puts its marker at (30, 200, -10).
        if (indicator.isStatic)
        {
            var at = entity.GetTransform().Position;
            marker.GetTransform().Position = new Vector3(at.X, YPos, at.Z);
        }

        return marker;
    }

    public void UpdateIndicatorPositions() => Q().For(placeMarkers);

    private Transform? FindPlayer()
    {
        // Without this reset, a query that matches nothing would return the plane found last time.
        foundPlayer = null;
        Q().Include<PlayerComp>().For(findPlayer);
        return foundPlayer;
    }

    private void StartCamera(ref TransformComp transform, ref MinimapCameraComp camera)
    {
        camera.playerTransform = FindPlayer();
        if (camera.playerTransform is { } at)
        {
            // Only X and Z are taken from the plane; the camera keeps its authored height until
            // FollowCamera sets CameraHeight.
            var own = transform.transform.Position;
            transform.transform.Position = new Vector3(at.Position.X, own.Y, at.Position.Z);
        }
    }

    private void FollowCamera(ref TransformComp transform, ref MinimapCameraComp camera)
    {
        // A revive puts a new plane in place of the one the camera followed.
        if (camera.playerTransform is not { } followed || followed.SceneObject.IsDestroyed)
        {
            camera.playerTransform = FindPlayer();
        }

        if (camera.playerTransform is not { } target)
        {
            return;
        }

        player = target;
        var at = target.Position;
        var yaw = Rotations.ToEuler(target.Rotation).Y;
        // The pitch of 90 degrees looks straight down, and the roll by the negative yaw turns the
        // picture so that the plane's heading points up. The plane's own height is ignored.
        transform.transform.SetPositionAndRotation(new Vector3(at.X, CameraHeight, at.Z), Rotations.Euler(90f, 0f, -yaw));
    }

    private void TurnCompass(ref MiniMapUIContainerComp container)
    {
        if (container.compassTransform is not { } needle)
        {
            return;
        }

        // The heading on the ground: a plane diving straight down still has a compass bearing from its nose's roll-free yaw.
        var forward = Vector3.Transform(Vector3.UnitZ, player!.Rotation);
        var flat = new Vector3(forward.X, 0f, forward.Z);
        // With the nose straight up or down, almost nothing is left on the ground plane to measure
        // an angle from, so the needle stays where it is. The limit is on the squared length: 1e-8
        // means a length of 0.0001.
        if (flat.LengthSquared() < 1e-8f)
        {
            return;
        }

        // The angle runs from the heading to north, which is +Z, so a plane flying due north gives
        // 0 and an unrotated needle.
        var a = Vectors.SignedAngle(flat, Vector3.UnitZ, Vector3.UnitY);
        // The needle covers only part of the remaining turn in each frame, by an amount that
        // depends on the frame time, so it swings instead of jumping.
        needle.LocalRotation = Rotations.Slerp(needle.LocalRotation, Rotations.Euler(0f, 0f, -a), FloatMath.LerpT(Time.DeltaTime, 12f));
    }

    private void PlaceMarker(Entity entity, ref TransformComp transform, ref MiniMapIndicatorComp indicator)
    {
        // Checked before the static case, so a static marker also goes away with its target, and
        // before the target's components are read.
        if (!indicator.targetEntity.IsAlive())
        {
            entity.Destroy();
            return;
        }

        if (indicator.isStatic || !indicator.targetEntity.HasComponent<TransformComp>())
        {
            return;
        }

        var target = indicator.targetEntity.GetTransform();
        var at = target.Position;
        var forward = Vector3.Transform(Vector3.UnitZ, target.Rotation);
        var flat = new Vector3(forward.X, 0f, forward.Z);
        // A target pointing straight up or down has no heading to look along, so its marker keeps
        // the rotation it had.
        var rotation = flat.LengthSquared() > 1e-8f ? Rotations.LookRotation(flat, Vector3.UnitY) : transform.transform.Rotation;
        transform.transform.SetPositionAndRotation(new Vector3(at.X, YPos, at.Z), rotation);
    }
}
