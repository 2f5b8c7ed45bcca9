using System.Numerics;

namespace EmberWings.Engine;

/// <summary>An axis-aligned box by its corners, the currency of the broad phase.</summary>
internal struct Aabb
{
    public Vector3 Min;
    public Vector3 Max;

    public Aabb(Vector3 min, Vector3 max)
    {
        Min = min;
        Max = max;
    }

    public static Aabb Empty => new(new Vector3(float.MaxValue), new Vector3(float.MinValue));

    public readonly Vector3 Center => (Min + Max) * 0.5f;

    public readonly bool Overlaps(in Aabb other) =>
        Min.X <= other.Max.X && Max.X >= other.Min.X &&
        Min.Y <= other.Max.Y && Max.Y >= other.Min.Y &&
        Min.Z <= other.Max.Z && Max.Z >= other.Min.Z;

    public readonly Aabb Expanded(float amount) => new(Min - new Vector3(amount), Max + new Vector3(amount));

    public void Encapsulate(in Aabb other)
    {
        Min = Vector3.Min(Min, other.Min);
        Max = Vector3.Max(Max, other.Max);
    }

    /// <summary>Slab test of the segment origin + t * direction, t in [0, maxDistance], against the box grown by <paramref name="inflate"/>.</summary>
    public readonly bool IntersectsRay(Vector3 origin, Vector3 inverseDirection, float maxDistance, float inflate, out float enter, out float exit)
    {
        enter = 0f;
        exit = maxDistance;
        if (Min.X > Max.X)
        {
            // Empty (a removed collider's slot): the slabs below would swap its inverted corners into a hit.
            return false;
        }

        var min = Min - new Vector3(inflate);
        var max = Max + new Vector3(inflate);
        return Slab(origin.X, inverseDirection.X, min.X, max.X, ref enter, ref exit)
            && Slab(origin.Y, inverseDirection.Y, min.Y, max.Y, ref enter, ref exit)
            && Slab(origin.Z, inverseDirection.Z, min.Z, max.Z, ref enter, ref exit);
    }

    private static bool Slab(float origin, float inverseDirection, float min, float max, ref float enter, ref float exit)
    {
        if (float.IsInfinity(inverseDirection))
        {
            // Parallel to this slab: inside it for the whole ray, or never.
            return origin >= min && origin <= max;
        }

        var t0 = (min - origin) * inverseDirection;
        var t1 = (max - origin) * inverseDirection;
        if (t0 > t1)
        {
            (t0, t1) = (t1, t0);
        }

        enter = MathF.Max(enter, t0);
        exit = MathF.Min(exit, t1);
        return enter <= exit;
    }
}
