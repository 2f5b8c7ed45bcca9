using System.Numerics;

namespace EmberWings.Engine;

/// <summary>Vector3 helpers with the engine's tolerances; angles in degrees.</summary>
public static class Vectors
{
    /// <summary>Vectors this short or shorter normalise to zero instead of to noise.</summary>
    public const float NormalizeEpsilon = 1e-5f;

    /// <summary>Angles between vectors whose squared lengths multiply to less than this are 0.</summary>
    public const float AngleEpsilon = 1e-15f;

    /// <summary>The unit vector along v, or zero when v is no longer than <see cref="NormalizeEpsilon"/>.</summary>
    public static Vector3 Normalize(Vector3 v)
    {
        var length = v.Length();
        return length > NormalizeEpsilon ? v / length : Vector3.Zero;
    }

    /// <summary>The unsigned angle in degrees between two vectors, in [0, 180]; 0 when either is degenerate.</summary>
    public static float Angle(Vector3 from, Vector3 to)
    {
        // Double precision keeps small angles: in float, a dot product near 1 resolves only about 0.02 degrees.
        double ax = from.X, ay = from.Y, az = from.Z, bx = to.X, by = to.Y, bz = to.Z;
        var lengths = (ax * ax + ay * ay + az * az) * (bx * bx + by * by + bz * bz);
        if (lengths < AngleEpsilon)
        {
            return 0f;
        }

        var cos = Math.Clamp((ax * bx + ay * by + az * bz) / Math.Sqrt(lengths), -1.0, 1.0);
        return (float)(Math.Acos(cos) * (180.0 / Math.PI));
    }

    /// <summary>
    /// The angle in degrees from one vector to another, positive when turning from to to is a positive
    /// (clockwise seen from the axis' tip) turn about <paramref name="axis"/>. Opposite vectors give +180.
    /// </summary>
    public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis)
    {
        var angle = Angle(from, to);
        return Vector3.Dot(axis, Vector3.Cross(from, to)) < 0f ? -angle : angle;
    }

    /// <summary>v with its component along <paramref name="normal"/> removed; v itself for a zero normal.</summary>
    public static Vector3 ProjectOnPlane(Vector3 v, Vector3 normal)
    {
        var lengthSquared = normal.LengthSquared();
        if (lengthSquared < float.Epsilon)
        {
            return v;
        }

        return v - normal * (Vector3.Dot(v, normal) / lengthSquared);
    }

    /// <summary>
    /// Moves current toward target by at most maxDistance, landing exactly on target when the step covers the
    /// gap; a negative step moves away.
    /// </summary>
    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistance)
    {
        var gap = target - current;
        var distanceSquared = gap.LengthSquared();
        if (distanceSquared == 0f || (maxDistance >= 0f && distanceSquared <= maxDistance * maxDistance))
        {
            return target;
        }

        return current + gap / MathF.Sqrt(distanceSquared) * maxDistance;
    }

    /// <summary>
    /// Turns the direction of current toward target by at most maxDegrees and changes its length toward
    /// target's by at most maxLengthDelta. Two degenerate vectors move as points.
    /// </summary>
    public static Vector3 RotateTowards(Vector3 current, Vector3 target, float maxDegrees, float maxLengthDelta)
    {
        var currentLength = current.Length();
        var targetLength = target.Length();
        if (currentLength <= NormalizeEpsilon || targetLength <= NormalizeEpsilon)
        {
            return MoveTowards(current, target, maxLengthDelta);
        }

        var length = Mathx.MoveTowards(currentLength, targetLength, maxLengthDelta);
        var angle = Angle(current, target);
        if (angle <= maxDegrees)
        {
            return target / targetLength * length;
        }

        var axis = Vector3.Cross(current, target);
        if (axis.LengthSquared() < 1e-12f * currentLength * currentLength * targetLength * targetLength)
        {
            // Opposite directions: any perpendicular axis is as short; take one that is stable.
            axis = Vector3.Cross(current, MathF.Abs(current.X) < 0.9f * currentLength ? Vector3.UnitX : Vector3.UnitY);
        }

        var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), maxDegrees * Rotations.Deg2Rad);
        return Vector3.Transform(current / currentLength, turn) * length;
    }

    /// <summary>
    /// Critically damped approach of current toward target (see <see cref="Mathx.SmoothDamp"/>), with the speed
    /// limited in length and the target never passed.
    /// </summary>
    public static Vector3 SmoothDamp(
        Vector3 current,
        Vector3 target,
        ref Vector3 velocity,
        float smoothTime,
        float deltaTime,
        float maxSpeed = float.PositiveInfinity)
    {
        if (deltaTime <= 0f)
        {
            return current;
        }

        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var decay = Mathx.SmoothDampDecay(omega * deltaTime);

        var change = current - target;
        var maxChange = maxSpeed * smoothTime;
        var changeSquared = change.LengthSquared();
        if (changeSquared > maxChange * maxChange)
        {
            change = change / MathF.Sqrt(changeSquared) * maxChange;
        }

        var clampedTarget = current - change;
        var temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * decay;
        var output = clampedTarget + (change + temp) * decay;

        if (Vector3.Dot(target - current, output - target) > 0f)
        {
            output = target;
            velocity = Vector3.Zero;
        }

        return output;
    }
}
