using System.Numerics;
using EmberWings.Engine;
using Game.Boot;
using Game.Combat;
using Game.Interface.Style;
using Game.Missions.Common;
using Game.Player.Aim;
using Game.Weapons;
using Korin.Ecs;
using Korin.EcsBridge;

namespace Game.Tests.Support;

/// <summary>
/// Flies a mission as a player would with one finger on the joystick. It reads only what the screen shows: where
/// the crosshair sits, whether the lock's marker is up and where, and where the nearest standing target appears
/// in the camera's view; it pushes the stick from the crosshair toward that point and pulls up when the ground
/// comes close. It never touches the systems; the guns lock and fire by themselves.
/// </summary>
public sealed class ScriptedPilot
{
    /// <summary>Where the finger goes down: inside the joystick's area in the lower part of the screen.</summary>
    public static readonly Vector2 Anchor = new(270f, 200f);

    private const float StickRadius = 85f;
    private bool fingerDown;
    private bool extending;

    public ScriptedPilot(GameHost game)
    {
        ArgumentNullException.ThrowIfNull(game);
        game.Host.FeedInput = _ =>
        {
            var frame = new RawInputFrame { ScreenWidth = 540, ScreenHeight = 960, TouchSupported = true };
            if (fingerDown)
            {
                frame.AddTouch(1, Finger);
            }

            Input.Feed(in frame);
        };
    }

    /// <summary>Where the finger is now.</summary>
    public Vector2 Finger { get; private set; } = Anchor;

    /// <summary>Where the crosshair rests when the interface does not say; it follows the stick in flight.</summary>
    public Vector2 Crosshair { get; set; } = new(270f, 960f * 0.56f);

    /// <summary>Height above the ground below which the pilot pulls up.</summary>
    public float MinimumClearance { get; set; } = 14f;

    /// <summary>
    /// Lets go of the stick whenever the goal sits in the crosshair, the lock's marker is up or there is nothing to
    /// fly at, as a casual player does once the guns are on a target: the plane then flies its own line.
    /// </summary>
    public bool HandsOffOnTarget { get; set; }

    /// <summary>
    /// What to fly at next, as a world point the camera can show, or null for nothing in sight. By default the
    /// next ring of a ring course while one hangs in the sky, else the nearest standing target; a mission with
    /// other goals names its own.
    /// </summary>
    public Func<World, Vector3, Vector3?> Goal { get; set; } = static (world, from) => NextRing() ?? NearestTarget(world, from);

    /// <summary>Frames in which the lock's marker was on the screen.</summary>
    public int LockedFrames { get; private set; }

    public void Release()
    {
        fingerDown = false;
        Finger = Anchor;
    }

    /// <summary>Holds the stick pushed by <paramref name="direction"/> (each axis -1..1) for the coming frame.</summary>
    public void Hold(Vector2 direction)
    {
        if (!fingerDown)
        {
            // A finger first lands on the anchor, then pushes.
            fingerDown = true;
            Finger = Anchor;
            return;
        }

        Finger = Anchor + (Vector2.Clamp(direction, new Vector2(-1f), Vector2.One) * StickRadius);
    }

    /// <summary>One frame's decision: steer toward the goal's place on the screen, or the lock's while it holds.</summary>
    public void Steer(World world, Transform plane)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(plane);
        var camera = Camera.Main!;
        var (crosshair, marker) = ReadCrosshair(world);
        var goal = Goal(world, plane.Position);
        var stick = Vector2.Zero;
        if (marker is { } shown)
        {
            // Locked: keep the marker under the crosshair and let the guns work.
            LockedFrames++;
            stick = (shown - crosshair) / 160f;
        }
        else if (goal is { } aim)
        {
            var screen = camera.WorldToScreenPoint(aim);
            var flat = new Vector2(aim.X - plane.Position.X, aim.Z - plane.Position.Z).Length();
            var offCentre = screen.Z <= 0f || Vector2.Distance(new Vector2(screen.X, screen.Y), crosshair) > 150f;

            // Overshot and circling too tight to bring it under the crosshair: fly on, then come round wide.
            extending = flat switch
            {
                < 45f when offCentre => true,
                > 120f => false,
                _ => extending,
            };
        }

        if (marker is null && extending)
        {
            stick = new Vector2(0f, 0.2f);
        }
        else if (marker is null && goal is { } aim)
        {
            var screen = camera.WorldToScreenPoint(aim);
            stick = screen.Z <= 0f
                ? new Vector2(1f, 0f) // Behind: turn hard until it comes round.
                : (new Vector2(screen.X, screen.Y) - crosshair) / 120f;
        }

        if (Physics.Raycast(plane.Position, -Vector3.UnitY, out var ground, 500f, 1 << Layers.Default) && ground.Distance < MinimumClearance)
        {
            stick = new Vector2(stick.X * 0.3f, 1f);
        }

        var handsOff = HandsOffOnTarget && (marker is not null || goal is null || GoalInCrosshair(goal.Value, camera, crosshair));
        if (Trace is { } trace && (traceFrame++ % 60) == 0)
        {
            trace($"plane {plane.Position} fwd {plane.Forward} marker {marker} stick {(handsOff ? "off" : stick)} goal {goal} cross {crosshair}");
        }

        if (handsOff)
        {
            Release();
            return;
        }

        Hold(stick);
    }

    private int traceFrame;

    // Half the crosshair's ring: a goal drawn inside it is one the player sees under the crosshair.
    private static bool GoalInCrosshair(Vector3 aim, Camera camera, Vector2 crosshair)
    {
        var screen = camera.WorldToScreenPoint(aim);
        return screen.Z > 0f && Vector2.Distance(new Vector2(screen.X, screen.Y), crosshair) <= 46f;
    }

    public Action<string>? Trace { get; set; }

    /// <summary>
    /// Flies the loaded mission until it ends or <paramref name="maxSeconds"/> of game time pass; returns the
    /// game time flown.
    /// </summary>
    public float Fly(GameHost game, LevelController controller, float maxSeconds)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(controller);
        var world = controller.world!;
        var plane = Singletons.PlayerTransform(world)!;
        var frames = 0;

        // A finger put down while the loading tint still covers the screen never reaches the joystick: wait it out.
        Release();
        while (Scenes.FindBehaviour<SceneLoaderMono>() is not null && frames < 600)
        {
            game.Frames();
            frames++;
        }

        while (controller.LevelState.gameState == GameState.Game && frames < maxSeconds * 60f)
        {
            Steer(world, plane);
            game.Frames();
            frames++;
        }

        Release();
        return frames * GameHost.Frame;
    }

    /// <summary>The centre of the nearest target the player can still see standing.</summary>
    public static Vector3? NearestTarget(World world, Vector3 from)
    {
        ArgumentNullException.ThrowIfNull(world);
        Vector3? best = null;
        var bestDistance = float.MaxValue;
        world.Q().Include<TargetComp>().Exclude<KilledComp>().For((ref TransformComp t) =>
        {
            var centre = t.transform.Position + new Vector3(0f, 1.5f, 0f);
            var d = Vector3.DistanceSquared(centre, from);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = centre;
            }
        });
        return best;
    }

    /// <summary>The centre of the lowest-numbered ring ("Ring 1", "Ring 2", ...) still in the sky, or null.</summary>
    public static Vector3? NextRing()
    {
        Vector3? next = null;
        var lowest = int.MaxValue;
        foreach (var obj in Scenes.Active.RootObjects)
        {
            if (!obj.IsDestroyed && obj.ActiveInHierarchy && obj.Name.StartsWith("Ring ", StringComparison.Ordinal)
                && int.TryParse(obj.Name.AsSpan(5), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var n) && n < lowest)
            {
                lowest = n;
                next = obj.Transform.Position;
            }
        }

        return next;
    }

    /// <summary>The crosshair's centre on the screen, and the lock marker's when it is shown.</summary>
    private (Vector2 Crosshair, Vector2? Marker) ReadCrosshair(World world)
    {
        var ui = world.Q().Singleton<PlayerShootingUIComp>();
        if (ui.pool1 is null || ui.ref1.crosshairRectTransform is not { } crosshair)
        {
            return (Crosshair, null);
        }

        var centre = ScreenPlacement.ScreenCentre(crosshair);
        Vector2? marker = null;
        if (ui.ref1.enemyIndicatorRectTransform is { } m && m.SceneObject.ActiveInHierarchy)
        {
            // A marker parked off the screen is one the player cannot see.
            var at = ScreenPlacement.ScreenCentre(m);
            marker = at.X is >= 0f and <= 540f && at.Y is >= 0f and <= 960f ? at : null;
        }

        return (centre, marker);
    }
}
