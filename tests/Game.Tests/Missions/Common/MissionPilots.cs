using System.Numerics;
using EmberWings.Engine;
using Game.Combat;
using Game.Enemies.Fighter;
using Game.Tests.Support;
using Korin.Ecs;
using Korin.EcsBridge;

namespace Game.Tests.Missions.Common;

/// <summary>What the pilots of the ring and convoy missions look at: things on the screen, found the way a player sees them.</summary>
internal static class MissionPilots
{
    /// <summary>The next ring of the course: the first of the numbered rings still hanging in the sky.</summary>
    public static Transform? NextRing()
    {
        for (var i = 1; i <= 8; i++)
        {
            if (FindRoot($"Ring {i}") is { } ring)
            {
                return ring.Transform;
            }
        }

        return null;
    }

    public static SceneObject? FindRoot(string name)
    {
        foreach (var obj in Scenes.Active.RootObjects)
        {
            if (obj.Name == name && !obj.IsDestroyed)
            {
                return obj;
            }
        }

        return null;
    }

    /// <summary>Pushes the stick from the crosshair toward a world point on the screen, pulling up near the ground.</summary>
    public static void SteerAt(ScriptedPilot pilot, Transform plane, Vector3 point)
    {
        var screen = Camera.Main!.WorldToScreenPoint(point);
        var stick = screen.Z <= 0f ? new Vector2(1f, 0f) : (new Vector2(screen.X, screen.Y) - pilot.Crosshair) / 90f;
        if (Physics.Raycast(plane.Position, -Vector3.UnitY, out var ground, 500f, 1 << Layers.Default) && ground.Distance < pilot.MinimumClearance)
        {
            stick = new Vector2(stick.X * 0.3f, 1f);
        }

        pilot.Hold(stick);
    }

    /// <summary>The nearest enemy plane in the sky, as its marker shows it.</summary>
    public static Vector3? NearestRaider(World world, Vector3 from)
    {
        Vector3? best = null;
        var bestDistance = float.MaxValue;
        world.Q().Include<EnemyPlaneFlyComp>().Exclude<KilledComp>().For((ref TransformComp t) =>
        {
            var d = Vector3.DistanceSquared(t.transform.Position, from);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = t.transform.Position;
            }
        });
        return best;
    }
}
