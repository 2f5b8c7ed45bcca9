using System.Numerics;
using EmberWings.Engine;
using Game.Boot;
using Game.Combat;
using Game.Enemies.FlakGun;
using Game.Enemies.Indicator;
using Game.Enemies.Zeppelin;
using Game.Missions.Common;
using Game.Player.Aim;
using Game.Weapons.Projectiles;
using Korin.Ecs;
using Korin.EcsBridge;

namespace EmberWings.App;

/// <summary>
/// An enemy mission played until a moment worth a picture, which then ends the run so its last frame is kept:
/// a dogfight with an enemy's indicator on the border, a zeppelin dissolving under fire, flak coming up. The
/// plane is turned toward the nearest enemy by a hand on the stick of its own; the window tests photograph it.
/// </summary>
internal sealed class EnemyPreview : Behaviour
{
    public const string DogfightName = "DogfightPreview";
    public const string ZeppelinName = "ZeppelinPreview";
    public const string FlakName = "FlakPreview";

    private const float GiveUpSeconds = 60f;

    public Moment moment;

    [NonSerialized]
    private float time;

    [NonSerialized]
    private bool done;

    [NonSerialized]
    private float onBorderFor;

    public enum Moment
    {
        IndicatorAtBorder,
        ZeppelinDissolving,
        FlakFiring,
    }

    public static void Register()
    {
        Scenes.Register(DogfightName, "Scenes/" + DogfightName, _ => Build("Level07", Moment.IndicatorAtBorder));
        Scenes.Register(ZeppelinName, "Scenes/" + ZeppelinName, _ => Build("Level08", Moment.ZeppelinDissolving));
        Scenes.Register(FlakName, "Scenes/" + FlakName, _ => Build("Level09", Moment.FlakFiring));
    }

    private static void Build(string level, Moment moment)
    {
        GameContent.BuildMission(level);
        new SceneObject("Enemy Preview").AddBehaviour<EnemyPreview>().moment = moment;
    }

    protected override void OnLateUpdate()
    {
        if (done || Scenes.FindBehaviour<LevelController>() is not { world: { } world } controller || Singletons.PlayerTransform(world) is not { } plane)
        {
            return;
        }

        time += Time.DeltaTime;
        // The dogfight is flown straight on, so the fighters it meets sweep past and round behind the plane.
        if (moment != Moment.IndicatorAtBorder)
        {
            TurnToward(world, plane, moment == Moment.FlakFiring);
        }

        var reached = moment switch
        {
            Moment.IndicatorAtBorder => OnBorderAWhile(world),
            Moment.ZeppelinDissolving => ZeppelinHalfGone(world, plane.Position),
            _ => time > 2f && world.Q().Include<BulletComp>().Exclude<PlayerOwnsComp>().NumberOfEntities() >= 3 && GunNear(world, plane.Position),
        };
        if (reached || time > GiveUpSeconds || controller.LevelState.gameState != GameState.Game)
        {
            done = true;
            Log.Info(reached ? $"[Preview] {moment} after {time:0.0} s" : $"[Preview] {moment} not reached in {time:0.0} s");
            Application.Quit();
        }
    }

    // The nose eases round toward the nearest enemy, as a player's stick would bring it.
    private static void TurnToward(World world, Transform plane, bool gunsOnly)
    {
        var from = plane.Position;
        var best = float.MaxValue;
        var aim = Vector3.Zero;
        world.Q().Include<TargetComp>().Exclude<KilledComp>().For((Entity e, ref TransformComp t) =>
        {
            if (gunsOnly && !e.HasComponent<AntiAirCraftComp>())
            {
                return;
            }

            var d = Vector3.DistanceSquared(t.transform.Position, from);
            if (d < best)
            {
                best = d;
                aim = t.transform.Position;
            }
        });
        if (best < float.MaxValue && Vectors.Normalize(aim - from) is var direction && direction != Vector3.Zero)
        {
            plane.Rotation = Rotations.RotateTowards(plane.Rotation, Rotations.LookRotation(direction), 45f * Time.DeltaTime);
        }
    }

    // Long enough for the arrow to have turned toward the fighter it marks.
    private bool OnBorderAWhile(World world)
    {
        onBorderFor = time > 3f && IndicatorOnBorder(world) ? onBorderFor + Time.DeltaTime : 0f;
        return onBorderFor > 0.8f;
    }

    private static bool IndicatorOnBorder(World world)
    {
        var onBorder = false;
        var width = Camera.Main?.PixelWidth ?? 540;
        var height = Camera.Main?.PixelHeight ?? 960;
        world.Q().For((ref TargetIndicatorComp indicator) =>
        {
            if (indicator.rectTransform is { } rect && rect.SceneObject.ActiveInHierarchy)
            {
                // Marks off the screen stand on the left or right edge of the frame they are kept in.
                var r = rect.GetScreenRect(rect.Canvas?.EventCamera);
                var side = IndicatorSystem.FrameSide(width, height) + 6f;
                onBorder |= r.Min.X < side || r.Max.X > width - side;
            }
        });
        return onBorder;
    }

    // Near enough that the gun and its shells are plain to see, still ahead of the plane.
    private static bool GunNear(World world, Vector3 from)
    {
        var near = false;
        world.Q().Include<AntiAirCraftComp>().For((ref TransformComp t) => near |= Vector3.Distance(t.transform.Position, from) < 120f);
        return near;
    }

    // Half gone and near enough to see the holes in its envelope.
    private static bool ZeppelinHalfGone(World world, Vector3 from)
    {
        var dissolving = false;
        world.Q().Include<ZeppelinDeathComp>().For((ref HealthComp health, ref TransformComp t) =>
        {
            var h = health.NormalizedHealth();
            dissolving |= h > 0.1f && h < 0.4f && Vector3.Distance(t.transform.Position, from) < 140f;
        });
        return dissolving;
    }
}
