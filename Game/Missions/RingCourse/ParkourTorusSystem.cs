using System.Globalization;
using System.Numerics;
using EmberWings.Engine;
using Game.Enemies.Indicator;
using Game.Hangar.Board;
using Game.Missions.Common;
using Game.Player;
using Korin.Ecs;
using Korin.EcsBridge;
using Korin.Misc;
using Korin.Tween;

namespace Game.Missions.RingCourse;

/// <summary>
/// Runs ring courses. Only the next ring of a course counts: it is passed by entering its sphere from behind and
/// crossing its plane toward the front while inside; it then pays its money with a floating text and a sound and
/// disappears, and the course moves on. After the last ring the level's outcome waits half a second.
/// </summary>
public sealed class ParkourTorusSystem : SystemBase
{
    /// <summary>Rings at least this far away turn their back to the player.</summary>
    public const float FacingDistance = 30f;

    public const float EndDelay = 0.5f;

    private readonly int playerLayer = 1 << LayerC.PlayerLayer;
    private readonly Filter.Iterator<ParkourPathComp> hideAndMark;
    private readonly Filter.Iterator<TransformComp, ParkourTorusComp> face;
    private readonly Filter.IteratorWithEntity<TransformComp, ParkourTorusComp> reward;
    private readonly Filter.IteratorWithEntity<TransformComp, ParkourTorusComp> passTest;
    private readonly Filter.IteratorWithEntity<ParkourPathComp> course;

    private Vector3 lastPos;
    private Vector3 player;
    private Transform? playerTransform;
    private LevelState? levelState;
    private bool missingObjectiveLogged;

    public ParkourTorusSystem()
    {
        hideAndMark = HideAndMark;
        face = Face;
        reward = Reward;
        passTest = PassTest;
        course = Course;
    }

    public void OnStart()
    {
        Q().For(hideAndMark);

        // From the player's own position, or the first test would sample the way in from the world's origin.
        var start = Q().Singleton<TransformComp, PlayerFlyConfigurationComp>();
        if (start.pool1 is not null)
        {
            lastPos = start.ref1.transform.Position;
        }
    }

    public void OnUpdate()
    {
        var handle = Q().Singleton<TransformComp, PlayerFlyConfigurationComp>();
        if (handle.pool1 is null)
        {
            return;
        }

        playerTransform = handle.ref1.transform;
        player = playerTransform.Position;
        levelState = GetInjection<LevelState>();
        Q().For(face);
        Q().Include<CompleteTorusComp>().For(reward);
        Q().Include<CurrentTorusComp>().For(passTest);
        Q().For(course);
    }

    private void HideAndMark(ref ParkourPathComp path)
    {
        var rings = path.parkourTorusEntities;
        if (rings is null)
        {
            return;
        }

        foreach (var ring in rings)
        {
            SetHidden(ring, true);
        }

        // The current ring's marker also stays hidden until the first frame shows it.
        if ((uint)path.currentIndex < (uint)rings.Length && rings[path.currentIndex].IsAlive())
        {
            rings[path.currentIndex].AddComponent<CurrentTorusComp>();
        }
    }

    private void Face(ref TransformComp transformComp, ref ParkourTorusComp ring)
    {
        var transform = transformComp.transform;
        var away = transform.Position - player;
        if (away.LengthSquared() >= FacingDistance * FacingDistance)
        {
            transform.Rotation = Rotations.LookRotation(away);
        }
    }

    private void Reward(Entity entity, ref TransformComp transformComp, ref ParkourTorusComp ring)
    {
        var playerObject = playerTransform!;
        if (ring.textEffect is { } textTemplate)
        {
            var at = player + (0.5f * playerObject.Up);
            var facing = Camera.Main is { } camera ? Rotations.LookRotation(at - camera.Transform.Position) : playerObject.Rotation;
            var text = SceneObjectEntityCreation.Instantiate(world, textTemplate, at, facing);
            var textTransform = text.GetTransform();
            textTransform.SetParent(playerObject, keepWorldPose: true);
            textTransform.LocalScale = new Vector3(2f);
            textTransform.LocalRotation = Quaternion.Identity;
            if (text.HasComponent<MergeTextComp>() && text.GetComponent<MergeTextComp>().text is { } label)
            {
                label.Text = ring.money.ToString(CultureInfo.InvariantCulture);
            }

            text.Tween(isLocal: true)
                .Move(0.5f, Vector3.UnitY, Easing.SmoothStop2)
                .Wait(0.5f)
                .ScaleTo(0.25f, Vector3.Zero, Easing.SmoothStart2)
                .AddCallback(text.Destroy);
        }

        if (levelState is not null)
        {
            levelState.earnedMoney = Korin.Core.SaturatingMath.Add(levelState.earnedMoney, ring.money);
        }

        if (ring.soundTemplate is { } sound)
        {
            SceneObjectEntityCreation.Instantiate(world, sound, transformComp.transform.Position, Quaternion.Identity);
        }

        entity.Destroy();
    }

    private void PassTest(Entity entity, ref TransformComp transformComp, ref ParkourTorusComp ring)
    {
        var transform = transformComp.transform;
        var centre = transform.Position;
        var radius = ring.radius;
        var front = transform.InverseTransformPoint(player).Z > 0f;

        if (ring.state == TorusState.Exit)
        {
            var behind = transform.InverseTransformPoint(lastPos).Z <= 0f;
            var from = lastPos;
            lastPos = player;

            // A frame step so long that it jumps into the sphere and out through the front in one go is still a
            // pass, as long as it crossed the ring's plane within the ring.
            if (behind && front && CrossesWithin(transform, from, player, radius))
            {
                entity.AddComponent<CompleteTorusComp>();
                return;
            }

            // Ten samples along the way since the last test, the end point itself not among them.
            for (var f = 0f; f < 1f; f += 0.1f)
            {
                if (Vector3.Distance(Vector3.Lerp(from, player, f), centre) < radius)
                {
                    if (!front)
                    {
                        ring.state = TorusState.Stay;
                    }

                    return;
                }
            }

            return;
        }

        if (front)
        {
            entity.AddComponent<CompleteTorusComp>();
        }
        else if (!Physics.CheckSphere(centre, radius, playerLayer))
        {
            ring.state = TorusState.Exit;
        }
    }

    private static bool CrossesWithin(Transform ring, Vector3 from, Vector3 to, float radius)
    {
        var a = ring.InverseTransformPoint(from);
        var b = ring.InverseTransformPoint(to);
        var span = b.Z - a.Z;
        if (span <= 0f)
        {
            return false;
        }

        var crossing = Vector3.Lerp(a, b, -a.Z / span);
        var scale = ring.Scale;
        var local = new Vector2(crossing.X * scale.X, crossing.Y * scale.Y);
        return local.LengthSquared() < radius * radius;
    }

    private void Course(Entity entity, ref ParkourPathComp path)
    {
        var rings = path.parkourTorusEntities;
        if (rings is null || rings.Length == 0 || (uint)path.currentIndex >= (uint)rings.Length)
        {
            return;
        }

        if (!rings[path.currentIndex].IsAlive())
        {
            BookRing();
            path.currentIndex++;
            if (path.currentIndex >= rings.Length)
            {
                var wait = world.CreateEntity(new DestroyLaterComp { lifeTime = EndDelay });
                world.CreateEntity(new BeforeLevelEndComp { messageTemplate = null, messageEntity = wait, spawn = true });
                entity.Destroy();
                return;
            }
        }

        // Again every frame: on a ring that has it already this only rewrites the mark.
        rings[path.currentIndex].AddComponent<CurrentTorusComp>();
        SetHidden(rings[path.currentIndex], false);
    }

    private static void SetHidden(Entity ring, bool hide)
    {
        if (ring.IsAlive() && ring.HasComponent<HasCustomIndicatorComp>())
        {
            ring.GetComponent<HasCustomIndicatorComp>().hide = hide;
        }
    }

    private void BookRing()
    {
        if (levelState is null)
        {
            return;
        }

        // A course in a scene whose settings forgot the ring objective still flies; it just counts for nothing.
        if (levelState.levelObjectiveProgresses.TryGetValue(TargetType.Parkour, out var progress))
        {
            progress.progressCount++;
            levelState.updateObjectiveTrigger = true;
        }
        else if (!missingObjectiveLogged)
        {
            missingObjectiveLogged = true;
            Log.Error("[ParkourTorusSystem] A ring was passed but the level has no Parkour objective to count it");
        }
    }
}
