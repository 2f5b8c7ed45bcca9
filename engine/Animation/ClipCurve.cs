using System.Numerics;

namespace EmberWings.Engine;

/// <summary>Keys of one property of one object below the animator, the object named by a path of child names ("" is the animator's own).</summary>
public sealed class ClipCurve
{
    private readonly Keyframe[] keys;

    internal ClipCurve(string path, AnimatedProperty property, Interpolation interpolation, Keyframe[] keys)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (keys.Length == 0)
        {
            throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        }

        for (var i = 0; i < keys.Length; i++)
        {
            if (!float.IsFinite(keys[i].Time) || (i > 0 && keys[i].Time < keys[i - 1].Time))
            {
                throw new ArgumentException("Key times must be finite and in ascending order.", nameof(keys));
            }
        }

        Path = path;
        Property = property;
        Interpolation = property == AnimatedProperty.Active ? Interpolation.Step : interpolation;
        this.keys = keys;
    }

    public string Path { get; }

    public AnimatedProperty Property { get; }

    public Interpolation Interpolation { get; }

    public ReadOnlySpan<Keyframe> Keys => keys;

    /// <summary>The value at <paramref name="time"/> seconds; before the first key the first, after the last the last.</summary>
    public Vector4 Sample(float time)
    {
        if (time <= keys[0].Time)
        {
            return keys[0].Value;
        }

        var last = keys.Length - 1;
        if (time >= keys[last].Time)
        {
            return keys[last].Value;
        }

        // The last key at or before the time: with equal times the later key wins, so a jump authored as two keys holds.
        int lo = 0, hi = last;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) >>> 1;
            if (keys[mid].Time <= time)
            {
                lo = mid;
            }
            else
            {
                hi = mid;
            }
        }

        var a = keys[lo];
        if (Interpolation == Interpolation.Step)
        {
            return a.Value;
        }

        var b = keys[hi];
        var t = (time - a.Time) / (b.Time - a.Time);
        return Blend(Property, a.Value, b.Value, t);
    }

    internal static Vector4 Blend(AnimatedProperty property, Vector4 from, Vector4 to, float t)
    {
        switch (property)
        {
            case AnimatedProperty.Active:
                return t < 0.5f ? from : to;
            case AnimatedProperty.LocalRotation:
                var q = Quaternion.Slerp(AsQuaternion(from), AsQuaternion(to), t);
                return new Vector4(q.X, q.Y, q.Z, q.W);
            default:
                return Vector4.Lerp(from, to, t);
        }
    }

    internal static Quaternion AsQuaternion(Vector4 v) => new(v.X, v.Y, v.Z, v.W);
}
