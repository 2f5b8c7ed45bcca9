using System.Numerics;

namespace EmberWings.Engine;

/// <summary>
/// Quaternion helpers in the engine's convention: degrees, X right, Y up, Z forward, a positive angle turns
/// clockwise seen from the axis' positive end, Euler angles compose yaw (Y) then pitch (X) then roll (Z)
/// innermost, q = qY * qX * qZ, and a * b applies b first (the System.Numerics product with
/// <see cref="Vector3.Transform(Vector3, Quaternion)"/>).
/// </summary>
public static class Rotations
{
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;

    /// <summary>Two rotations whose absolute dot product exceeds this count as the same rotation.</summary>
    public const float EqualityDot = 0.999999f;

    /// <summary>The rotation of the given Euler angles in degrees.</summary>
    public static Quaternion Euler(Vector3 degrees)
    {
        var qy = Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees.Y * Deg2Rad);
        var qx = Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees.X * Deg2Rad);
        var qz = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees.Z * Deg2Rad);
        return qy * qx * qz;
    }

    public static Quaternion Euler(float x, float y, float z) => Euler(new Vector3(x, y, z));

    /// <summary>The Euler angles in degrees of a rotation, each in [0, 360).</summary>
    public static Vector3 ToEuler(Quaternion q)
    {
        q = Quaternion.Normalize(q);
        double w = q.W, x = q.X, y = q.Y, z = q.Z;

        // Entries of the rotation matrix of qY * qX * qZ; a positive pitch lowers the nose, so its sine is
        // minus the forward vector's height.
        var sinPitch = 2.0 * (w * x - y * z);
        double pitch, yaw, roll;
        if (Math.Abs(sinPitch) >= 0.99999)
        {
            // Straight up or down, yaw and roll turn about the same axis: put it all into yaw and read it
            // from the up vector, which then lies in the horizontal plane.
            pitch = Math.CopySign(Math.PI / 2.0, sinPitch);
            var upX = 2.0 * (x * y - w * z);
            var upZ = 2.0 * (y * z + w * x);
            yaw = sinPitch > 0 ? Math.Atan2(upX, upZ) : Math.Atan2(-upX, -upZ);
            roll = 0.0;
        }
        else
        {
            pitch = Math.Asin(sinPitch);
            yaw = Math.Atan2(2.0 * (w * y + x * z), 1.0 - 2.0 * (x * x + y * y));
            roll = Math.Atan2(2.0 * (w * z + x * y), 1.0 - 2.0 * (x * x + z * z));
        }

        const double toDegrees = 180.0 / Math.PI;
        return new Vector3(Wrap360(pitch * toDegrees), Wrap360(yaw * toDegrees), Wrap360(roll * toDegrees));
    }

    /// <summary>A rotation of <paramref name="degrees"/> about <paramref name="axis"/>; the identity for a zero axis.</summary>
    public static Quaternion AngleAxis(float degrees, Vector3 axis)
    {
        var unit = Vectors.Normalize(axis);
        return unit == Vector3.Zero ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(unit, degrees * Deg2Rad);
    }

    /// <summary>
    /// The rotation that turns +Z onto <paramref name="forward"/> and +Y as close to <paramref name="up"/> as it
    /// can. A zero forward gives the identity; an up parallel to forward gives the shortest turn onto forward.
    /// </summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        var f = Vectors.Normalize(forward);
        if (f == Vector3.Zero)
        {
            return Quaternion.Identity;
        }

        var right = Vectors.Normalize(Vector3.Cross(up, f));
        if (right == Vector3.Zero)
        {
            return FromForward(f);
        }

        var u = Vector3.Cross(f, right);
        // System.Numerics matrices are row-vector: row i is where axis i goes.
        var m = new Matrix4x4(
            right.X, right.Y, right.Z, 0f,
            u.X, u.Y, u.Z, 0f,
            f.X, f.Y, f.Z, 0f,
            0f, 0f, 0f, 1f);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.UnitY);

    /// <summary>The angle in degrees between two rotations; 0 when they count as the same rotation.</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        var dot = MathF.Abs(Quaternion.Dot(a, b));
        return dot > EqualityDot ? 0f : 2f * MathF.Acos(MathF.Min(dot, 1f)) * Rad2Deg;
    }

    /// <summary>Whether two rotations count as the same (q and -q are the same rotation).</summary>
    public static bool Approximately(Quaternion a, Quaternion b) => MathF.Abs(Quaternion.Dot(a, b)) > EqualityDot;

    /// <summary>
    /// Turns <paramref name="from"/> toward <paramref name="to"/> by at most <paramref name="maxDegrees"/>,
    /// landing exactly on <paramref name="to"/> when the step covers the gap. A negative step turns away.
    /// </summary>
    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        var angle = Angle(from, to);
        if (angle == 0f || maxDegrees >= angle)
        {
            return to;
        }

        return SlerpUnclamped(from, to, maxDegrees / angle);
    }

    /// <summary>Spherical blend along the shorter arc, t clamped to [0, 1].</summary>
    public static Quaternion Slerp(Quaternion a, Quaternion b, float t) => SlerpUnclamped(a, b, Mathx.Clamp01(t));

    /// <summary>Spherical blend along the shorter arc; t outside [0, 1] extrapolates along the same great circle.</summary>
    public static Quaternion SlerpUnclamped(Quaternion a, Quaternion b, float t)
    {
        a = Quaternion.Normalize(a);
        b = Quaternion.Normalize(b);
        double dot = Quaternion.Dot(a, b);
        if (dot < 0.0)
        {
            b = -b;
            dot = -dot;
        }

        double wa, wb;
        if (dot > 0.9999)
        {
            // Nearly the same rotation: the sine below vanishes, and a straight blend is as exact.
            wa = 1.0 - t;
            wb = t;
        }
        else
        {
            var theta = Math.Acos(dot);
            var sinTheta = Math.Sin(theta);
            wa = Math.Sin((1.0 - t) * theta) / sinTheta;
            wb = Math.Sin(t * theta) / sinTheta;
        }

        var r = new Quaternion(
            (float)(wa * a.X + wb * b.X),
            (float)(wa * a.Y + wb * b.Y),
            (float)(wa * a.Z + wb * b.Z),
            (float)(wa * a.W + wb * b.W));
        return Quaternion.Normalize(r);
    }

    /// <summary>Normalised straight blend along the shorter arc, t clamped to [0, 1]; cheaper than slerp.</summary>
    public static Quaternion Lerp(Quaternion a, Quaternion b, float t)
    {
        t = Mathx.Clamp01(t);
        if (Quaternion.Dot(a, b) < 0f)
        {
            b = -b;
        }

        var r = new Quaternion(
            a.X + (b.X - a.X) * t,
            a.Y + (b.Y - a.Y) * t,
            a.Z + (b.Z - a.Z) * t,
            a.W + (b.W - a.W) * t);
        return Quaternion.Normalize(r);
    }

    // The shortest turn from +Z onto a unit forward, for a look rotation whose up gives no roll reference.
    private static Quaternion FromForward(Vector3 f)
    {
        var axis = Vector3.Cross(Vector3.UnitZ, f);
        var cos = Math.Clamp(f.Z, -1f, 1f);
        if (Vector3.Dot(axis, axis) < 1e-12f)
        {
            return cos > 0f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        }

        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(cos));
    }

    private static float Wrap360(double degrees)
    {
        var r = (float)(degrees % 360.0);
        if (r < 0f)
        {
            r += 360f;
        }

        // A tiny negative angle wraps to 360 in float; the range is half-open.
        return r >= 360f ? 0f : r;
    }
}
