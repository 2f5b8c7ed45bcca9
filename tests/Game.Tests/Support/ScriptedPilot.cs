using System.Numerics;
using EmberWings.Engine;
using Korin.Ecs;
using Korin.EcsBridge;

namespace Game.Tests.Support;

/// <summary>
/// Flies a mission as a player would with one finger on the joystick: it picks the nearest target still
/// standing, looks where that target shows on the screen and pushes the stick from the crosshair toward it,
/// pulling up when the ground comes close. It never touches the systems; the guns lock and fire by themselves.
/// </summary>
public sealed class ScriptedPilot
{
    /// <summary>Where the finger goes down: inside the joystick's area in the lower part of the screen.</summary>
    public static readonly Vector2 Anchor = new(270f, 200f);

    private const float StickRadius = 85f;
    private readonly GameHost game;
    private bool fingerDown;

    public ScriptedPilot(GameHost game)
    {
        this.game = game;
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

    /// <summary>The screen point the crosshair rests on.</summary>
    public Vector2 Crosshair { get; set; } = new(270f, 960f * 0.56f);

    /// <summary>Height above the ground below which the pilot pulls up.</summary>
    public float MinimumClearance { get; set; } = 14f;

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

    /// <summary>One frame's decision: steer toward the nearest standing target's place on the screen.</summary>
    public void Steer(World world, Transform plane)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(plane);
        var camera = Camera.Main!;
        var target = NearestTarget(world, plane.Position);
        var stick = Vector2.Zero;
        if (target is { } aim)
        {
            var screen = camera.WorldToScreenPoint(aim);
            if (screen.Z <= 0f)
            {
                // Behind: turn hard until it comes round.
                stick = new Vector2(1f, 0f);
            }
            else
            {
                stick = (new Vector2(screen.X, screen.Y) - Crosshair) / 120f;
            }
        }

        if (Physics.Raycast(plane.Position, -Vector3.UnitY, out var ground, 500f, 1 << Layers.Default) && ground.Distance < MinimumClearance)
        {
            stick = new Vector2(stick.X * 0.3f, 1f);
        }

        Hold(stick);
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
}
