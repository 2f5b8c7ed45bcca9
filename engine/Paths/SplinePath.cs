using System.Numerics;

namespace EmberWings.Engine;

/// <summary>
/// An authored curve through control points in this object's local space, evaluated at a parameter t in 0..1
/// that runs by arc length: equal steps of t cover equal distances, so something driven by t at a constant
/// rate moves at a constant speed. An open path clamps t to 0..1, a closed one wraps it. A path without
/// points sits at the local origin.
/// </summary>
public sealed class SplinePath : Behaviour
{
    // Samples per segment of the arc-length table; enough that the speed along a tight bend varies by well under 1%.
    private const int SamplesPerSegment = 64;

    private Vector3[] points = [];
    private SplineKind kind;
    private bool closed;

    [NonSerialized]
    private BezierSegment[]? segments;

    [NonSerialized]
    private float[] cumulative = [];

    public SplineKind Kind
    {
        get => kind;
        set
        {
            kind = value;
            segments = null;
        }
    }

    public bool Closed
    {
        get => closed;
        set
        {
            closed = value;
            segments = null;
        }
    }

    public ReadOnlySpan<Vector3> Points => points;

    /// <summary>Arc length in local units (the world length too while the object and its parents are unscaled).</summary>
    public float Length
    {
        get
        {
            Build();
            return cumulative.Length == 0 ? 0f : cumulative[^1];
        }
    }

    public void SetPoints(params ReadOnlySpan<Vector3> localPoints)
    {
        points = localPoints.ToArray();
        segments = null;
    }

    public Vector3 EvaluateLocalPosition(float t)
    {
        Build();
        if (segments!.Length == 0)
        {
            return points.Length > 0 ? points[0] : Vector3.Zero;
        }

        var (segment, u) = Locate(t);
        return segments[segment].Point(u);
    }

    /// <summary>Unit direction of travel at t in local space; zero for a path without length.</summary>
    public Vector3 EvaluateLocalTangent(float t)
    {
        Build();
        if (segments!.Length == 0)
        {
            return Vector3.Zero;
        }

        var (segment, u) = Locate(t);
        return Vectors.Normalize(segments[segment].Derivative(u));
    }

    public Vector3 EvaluatePosition(float t) => Transform.TransformPoint(EvaluateLocalPosition(t));

    /// <summary>Unit direction of travel at t in world space, following the object's rotation and scale.</summary>
    public Vector3 EvaluateTangent(float t)
        => Vectors.Normalize(Vector3.TransformNormal(EvaluateLocalTangent(t), Transform.LocalToWorldMatrix));

    private (int Segment, float U) Locate(float t)
    {
        t = closed ? t - MathF.Floor(t) : Math.Clamp(t, 0f, 1f);
        if (!float.IsFinite(t))
        {
            t = 0f;
        }

        var total = cumulative[^1];
        if (total <= 0f)
        {
            return (0, 0f);
        }

        var distance = t * total;

        // The last table entry at or below the distance, then linear between it and the next sample.
        int lo = 0, hi = cumulative.Length - 1;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) >>> 1;
            if (cumulative[mid] <= distance)
            {
                lo = mid;
            }
            else
            {
                hi = mid;
            }
        }

        var span = cumulative[hi] - cumulative[lo];
        var fraction = span > 0f ? (distance - cumulative[lo]) / span : 0f;
        var sample = lo + fraction;
        var segment = Math.Min((int)(sample / SamplesPerSegment), segments!.Length - 1);
        var u = Math.Clamp((sample / SamplesPerSegment) - segment, 0f, 1f);
        return (segment, u);
    }

    private void Build()
    {
        if (segments is not null)
        {
            return;
        }

        var built = kind == SplineKind.Bezier ? BuildBezier() : BuildCatmullRom();
        cumulative = new float[(built.Length * SamplesPerSegment) + 1];
        var previous = built.Length > 0 ? built[0].P0 : Vector3.Zero;
        for (var s = 0; s < built.Length; s++)
        {
            for (var i = 1; i <= SamplesPerSegment; i++)
            {
                var index = (s * SamplesPerSegment) + i;
                var point = built[s].Point(i / (float)SamplesPerSegment);
                cumulative[index] = cumulative[index - 1] + Vector3.Distance(previous, point);
                previous = point;
            }
        }

        segments = built;
    }

    private BezierSegment[] BuildCatmullRom()
    {
        var n = points.Length;
        if (n < 2)
        {
            return [];
        }

        var count = closed ? n : n - 1;
        var built = new BezierSegment[count];
        for (var i = 0; i < count; i++)
        {
            built[i] = BezierSegment.CatmullRom(At(i - 1), At(i), At(i + 1), At(i + 2));
        }

        return built;
    }

    // Past the ends of an open path the neighbours are mirrored, so the curve leaves its end points straight.
    private Vector3 At(int i)
    {
        var n = points.Length;
        if (closed)
        {
            return points[((i % n) + n) % n];
        }

        return i < 0 ? (2f * points[0]) - points[1]
            : i >= n ? (2f * points[n - 1]) - points[n - 2]
            : points[i];
    }

    private BezierSegment[] BuildBezier()
    {
        var count = closed ? points.Length / 3 : (points.Length - 1) / 3;
        if (count <= 0)
        {
            return [];
        }

        var used = closed ? count * 3 : (count * 3) + 1;
        if (used != points.Length)
        {
            Log.Warning($"Path \"{SceneObject.Name}\": {points.Length - used} control points past the last whole Bezier segment are ignored.");
        }

        var built = new BezierSegment[count];
        for (var i = 0; i < count; i++)
        {
            var start = i * 3;
            var end = closed && i == count - 1 ? points[0] : points[start + 3];
            built[i] = new BezierSegment(points[start], points[start + 1], points[start + 2], end);
        }

        return built;
    }
}
