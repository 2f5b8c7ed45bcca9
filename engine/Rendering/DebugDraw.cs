using System.Numerics;

namespace EmberWings.Engine;

/// <summary>A line of the debug drawing, in world units, shown until <see cref="Until"/> (real seconds since the start).</summary>
public readonly record struct DebugLine(Vector3 From, Vector3 To, Color Color, double Until);

/// <summary>
/// Lines a developer's tool draws over the 3D view of a development run, from the debug-drawing pass
/// (<see cref="Behaviour"/>'s gizmo step) or anywhere in a frame. A line of duration 0 shows for the frame it was
/// added in; a player's run keeps none.
/// </summary>
public sealed class DebugDraw
{
    private readonly List<DebugLine> lines = [];

    /// <summary>The lines to show this frame.</summary>
    public IReadOnlyList<DebugLine> Lines => lines;

    public static DebugDraw Current => Of(EngineHost.Current);

    public static DebugDraw Of(EngineHost host) => HostFeature.Get(host, static _ => new DebugDraw());

    /// <summary>Adds a line for <paramref name="duration"/> real seconds (0: this frame); nothing outside a development run.</summary>
    public static void Line(Vector3 from, Vector3 to, Color color, float duration = 0f)
    {
        if (!Application.IsDevelopment)
        {
            return;
        }

        var host = EngineHost.Current;
        Of(host).lines.Add(new DebugLine(from, to, color, host.Clock.UnscaledTimeSinceStart + Math.Max(0f, duration)));
    }

    /// <summary>Starts a frame's drawing: lines whose time is over go.</summary>
    internal void BeginPass(double realTime)
    {
        var kept = 0;
        for (var i = 0; i < lines.Count; i++)
        {
            if (lines[i].Until >= realTime)
            {
                lines[kept++] = lines[i];
            }
        }

        lines.RemoveRange(kept, lines.Count - kept);
    }
}
