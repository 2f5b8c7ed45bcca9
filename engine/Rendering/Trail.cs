using System.Numerics;

namespace EmberWings.Engine;

/// <summary>
/// The points a moving object leaves behind, each fading out over <see cref="Time"/> seconds. Storage is a fixed
/// ring; when it is full the oldest point gives way.
/// </summary>
public sealed class Trail
{
    private readonly Vector3[] positions;
    private readonly float[] ages;
    private int oldest;
    private int count;

    /// <param name="capacity">Most points kept at once.</param>
    /// <param name="time">Seconds a point lives.</param>
    /// <param name="minVertexDistance">A new point is laid only this far from the last one.</param>
    public Trail(int capacity, float time, float minVertexDistance = 0.1f)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 2);
        positions = new Vector3[capacity];
        ages = new float[capacity];
        Time = time;
        MinVertexDistance = minVertexDistance;
    }

    public int Capacity => positions.Length;

    public float Time { get; set; }

    public float MinVertexDistance { get; set; }

    /// <summary>Across the ribbon in world units, whatever the distance; the renderer only narrows it near the eye.</summary>
    public float Width { get; set; } = 0.2f;

    /// <summary>Tracers glow; smoke trails cover what is behind them.</summary>
    public ParticleBlend Blend { get; set; } = ParticleBlend.Glow;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>Whether moving lays new points; existing points keep fading either way.</summary>
    public bool Emitting { get; set; } = true;

    public int Count => count;

    /// <summary>Point i, 0 being the oldest.</summary>
    public TrailPoint this[int i]
    {
        get
        {
            if ((uint)i >= (uint)count)
            {
                throw new ArgumentOutOfRangeException(nameof(i));
            }

            var slot = (oldest + i) % positions.Length;
            return new TrailPoint(positions[slot], ages[slot]);
        }
    }

    /// <summary>1 for a fresh point, 0 for one about to vanish.</summary>
    public float FadeAt(int i) => Time > 0f ? System.Math.Clamp(1f - (this[i].Age / Time), 0f, 1f) : 0f;

    /// <summary>The colour of point i, from <see cref="StartColor"/> at the head to <see cref="EndColor"/>.</summary>
    public Color ColorAt(int i) => Color.Lerp(EndColor, StartColor, FadeAt(i));

    /// <summary>Ages every point by dt, drops expired ones, and lays a point at the object's new position.</summary>
    public void Step(Vector3 position, float dt)
    {
        if (dt > 0f)
        {
            for (var i = 0; i < count; i++)
            {
                ages[(oldest + i) % positions.Length] += dt;
            }

            while (count > 0 && !(ages[oldest] < Time))
            {
                oldest = (oldest + 1) % positions.Length;
                count--;
            }
        }

        if (!Emitting)
        {
            return;
        }

        if (count > 0)
        {
            var newest = (oldest + count - 1) % positions.Length;
            if (Vector3.DistanceSquared(positions[newest], position) < MinVertexDistance * MinVertexDistance)
            {
                return;
            }
        }

        if (count == positions.Length)
        {
            oldest = (oldest + 1) % positions.Length;
            count--;
        }

        var slot = (oldest + count) % positions.Length;
        positions[slot] = position;
        ages[slot] = 0f;
        count++;
    }

    /// <summary>Removes every point, so a reused object does not draw a streak from where it was.</summary>
    public void Clear()
    {
        oldest = 0;
        count = 0;
    }
}
