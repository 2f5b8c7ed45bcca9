/*
 * Finds where a moving sphere first touches a world shape by treating its centre as a ray and
 * growing the target by its radius. Cast picks a solver by the shape's core kind: points, segments
 * and boxes are solved in closed form, while terrain is marched and then bisected. The capsule
 * solver builds on the sphere solver, and the rounded box on the capsule solver and a slab test. A
 * solver's distance and normal mean something only when it returns true. StartsInside is the
 * separate overlap test for the cast's origin.
 */
using System.Numerics;

namespace EmberWings.Engine;

/// <summary>
/// Sweeps of a sphere (radius 0 for a ray) against world shapes, as a ray against the shape grown by the
/// sphere's radius. Callers handle a start inside a shape before asking here.
/// </summary>
internal static class ShapeCast
{
    /// <summary>
    /// Twenty halvings narrow a step about a million times, so a bracket of half a unit ends under
    /// a millionth of a unit.
    /// </summary>
    private const int TerrainBisections = 20;
    /// <summary>
    /// Bounds the march: a ray that would need more steps than this takes longer ones instead.
    /// </summary>
    private const int MaxTerrainSteps = 4096;

    /// <param name="direction">Unit length.</param>
    public static bool Cast(in WorldShape shape, Vector3 origin, Vector3 direction, float radius, float maxDistance, out float distance, out Vector3 normal)
    {
        var hit = shape.Kind switch
        {
            CoreKind.Point => RaySphere(origin, direction, shape.P0, shape.Radius + radius, out distance, out normal),
            CoreKind.Segment => RayCapsule(origin, direction, shape.P0, shape.P1, shape.Radius + radius, out distance, out normal),
            CoreKind.Box => RayRoundedBox(origin, direction, shape, radius, out distance, out normal),
            _ => CastTerrain(shape.Terrain!, origin, direction, radius, maxDistance, out distance, out normal),
        };
        // The closed-form solvers ignore maxDistance, so their hits are cut off here. A hit beyond
        // the limit returns false with its distance and normal still filled in.
        return hit && distance <= maxDistance;
    }

    /// <summary>Whether a sphere at the cast origin already overlaps the shape (touching does not count).</summary>
    public static bool StartsInside(in WorldShape shape, Vector3 origin, float radius)
    {
        // Terrain goes its own way because ShapeMath.Collide takes no terrain. The grid check
        // comes first, so an origin off the map counts as outside without a height being read.
        if (shape.Kind == CoreKind.Terrain)
        {
            var field = shape.Terrain!;
            return field.Contains(origin.X, origin.Z) && ShapeMath.TerrainSeparation(field, origin, radius, out _) < 0f;
        }

        ShapeMath.Collide(WorldShape.Sphere(origin, radius), shape, out _, out var separation, out _);
        return separation < 0f;
    }

    public static bool RaySphere(Vector3 origin, Vector3 direction, Vector3 center, float radius, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        var m = origin - center;
        // With a unit direction, b is the signed distance along the ray from the centre to the
        // origin: negative while the centre lies ahead.
        var b = Vector3.Dot(m, direction);
        var c = Vector3.Dot(m, m) - (radius * radius);
        // Outside the sphere and heading away from it, so no entry lies ahead.
        if (c > 0f && b > 0f)
        {
            return false;
        }

        // b * b - c cancels catastrophically for a far sphere; the squared miss distance of the line does not.
        var miss = m - (direction * b);
        var discriminant = (radius * radius) - Vector3.Dot(miss, miss);
        if (discriminant < 0f)
        {
            return false;
        }

        // The nearer root is the entry. From (0,0,-5) along +Z at a unit sphere on the origin, b
        // is -5 and the discriminant 1, so the distance is 5 - 1 = 4. A start inside gives a
        // negative root, raised to 0.
        distance = MathF.Max(0f, -b - MathF.Sqrt(discriminant));
        normal = SafeNormal(origin + (direction * distance) - center, -direction);
        return true;
    }

    public static bool RayCapsule(Vector3 origin, Vector3 direction, Vector3 a, Vector3 b, float radius, out float distance, out Vector3 normal)
    {
        // The capsule is the union of its side and its two end spheres, so the nearest entry of the three is its entry.
        var found = RaySphere(origin, direction, a, radius, out distance, out normal);
        // A missed sphere leaves its distance at 0, so found has to be asked before the two
        // distances are compared.
        if (RaySphere(origin, direction, b, radius, out var d, out var n) && (!found || d < distance))
        {
            found = true;
            distance = d;
            normal = n;
        }

        var axis = b - a;
        var axisLengthSquared = Vector3.Dot(axis, axis);
        // Too short to have a side, and the divisions by the squared length below would blow up;
        // the end spheres are the whole shape.
        if (axisLengthSquared < 1e-12f)
        {
            return found;
        }

        var m = origin - a;
        var md = Vector3.Dot(m, axis);
        var nd = Vector3.Dot(direction, axis);
        // The side is a circle in the plane across the axis; solve there, by the line's miss distance so a far
        // capsule keeps its precision.
        var mAcross = m - (axis * (md / axisLengthSquared));
        var dAcross = direction - (axis * (nd / axisLengthSquared));
        // Squared speed of the ray across the axis: 1 when perpendicular, near 0 when parallel. It
        // is a divisor below, hence the check.
        var qa = Vector3.Dot(dAcross, dAcross);
        if (qa < 1e-9f)
        {
            // Along the axis: only the end spheres can be entered first.
            return found;
        }

        var closest = -Vector3.Dot(mAcross, dAcross) / qa;
        var miss = mAcross + (dAcross * closest);
        var discriminant = (radius * radius) - Vector3.Dot(miss, miss);
        if (discriminant < 0f)
        {
            return found;
        }

        // The root is divided by qa because the ray covers ground across the axis at a rate of
        // sqrt(qa), not 1. A negative t puts the side's entry behind the origin, which leaves the
        // answer to the end spheres.
        var t = closest - MathF.Sqrt(discriminant / qa);
        if (t < 0f)
        {
            return found;
        }

        // Position of the hit along the axis, scaled so that 0 is at a and axisLengthSquared at b.
        // On an axis of length 2, a hit halfway gives 2 out of 4. Outside that range the ray met
        // the endless cylinder beyond the capsule's ends.
        var along = md + (t * nd);
        if (along < 0f || along > axisLengthSquared || (found && t >= distance))
        {
            return found;
        }

        var p = origin + (direction * t);
        distance = t;
        normal = SafeNormal(p - (a + (axis * (along / axisLengthSquared))), -direction);
        return true;
    }

    private static bool RayRoundedBox(Vector3 origin, Vector3 direction, in WorldShape box, float radius, out float distance, out Vector3 normal)
    {
        // In the box's own frame its faces lie across the axes. Rotation keeps lengths, so the
        // direction stays unit and distances need no conversion back; the normal does, and is
        // rotated at the end.
        var inverse = Quaternion.Conjugate(box.Rotation);
        var o = Vector3.Transform(origin - box.P0, inverse);
        var d = Vector3.Transform(direction, inverse);
        var h = box.HalfExtents;
        bool found;
        Vector3 localNormal;
        if (radius <= 0f)
        {
            found = RayBoxLocal(o, d, h, out distance, out localNormal);
        }
        else
        {
            // A box grown by a sphere: three slabs each grown along one axis, plus a capsule on every edge.
            found = false;
            // Starts at the maximum so the first hit wins, and the nearest entry of all the parts
            // is kept.
            distance = float.MaxValue;
            localNormal = default;
            for (var axis = 0; axis < 3; axis++)
            {
                var grown = h + (Unit(axis) * radius);
                if (RayBoxLocal(o, d, grown, out var t, out var n) && t < distance)
                {
                    found = true;
                    distance = t;
                    localNormal = n;
                }

                var u = Unit((axis + 1) % 3);
                var v = Unit((axis + 2) % 3);
                var along = Unit(axis) * Component(h, axis);
                // The two bits of corner pick the signs that place the four edges parallel to this
                // axis: corner 1 is +u, -v. The capsules' end spheres round off the box's corners.
                for (var corner = 0; corner < 4; corner++)
                {
                    var offset = (u * ((corner & 1) == 0 ? -1f : 1f) * Component(h, (axis + 1) % 3))
                        + (v * ((corner & 2) == 0 ? -1f : 1f) * Component(h, (axis + 2) % 3));
                    if (RayCapsule(o, d, offset - along, offset + along, radius, out t, out n) && t < distance)
                    {
                        found = true;
                        distance = t;
                        localNormal = n;
                    }
                }
            }
        }

        normal = found ? Vector3.Transform(localNormal, box.Rotation) : default;
        return found;
    }

    private static bool RayBoxLocal(Vector3 o, Vector3 d, Vector3 h, out float distance, out Vector3 normal)
    {
        // Starting at 0 makes an origin inside the box a hit at distance 0, with the reversed
        // direction as its normal.
        var enter = 0f;
        var exit = float.MaxValue;
        normal = -d;
        for (var axis = 0; axis < 3; axis++)
        {
            var oa = Component(o, axis);
            var da = Component(d, axis);
            var ha = Component(h, axis);
            // Parallel to this pair of faces the ray cannot cross them, so it is between them for
            // its whole length or misses; dividing by da would be meaningless.
            if (MathF.Abs(da) < 1e-12f)
            {
                if (oa < -ha || oa > ha)
                {
                    distance = 0f;
                    return false;
                }

                continue;
            }

            var t0 = (-ha - oa) / da;
            var t1 = (ha - oa) / da;
            // Entry is through the low face unless the order swaps. With o = 5, d = -1 and h = 1
            // the planes are met at 6 and 4, so the swap makes 4 the entry and the normal
            // positive.
            var sign = -1f;
            if (t0 > t1)
            {
                (t0, t1) = (t1, t0);
                sign = 1f;
            }

            if (t0 > enter)
            {
                enter = t0;
                normal = Unit(axis) * sign;
            }

            exit = MathF.Min(exit, t1);
            // The last entry comes after the first exit, so the ray is never within all slabs at
            // once. A box behind the origin ends here too, its exit being below 0.
            if (enter > exit)
            {
                distance = 0f;
                return false;
            }
        }

        distance = enter;
        return true;
    }

    private static bool CastTerrain(HeightField field, Vector3 origin, Vector3 direction, float radius, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.UnitY;
        var bounds = new Aabb(
            new Vector3(field.Origin.X, field.Origin.Y + field.MinHeight, field.Origin.Z),
            new Vector3(field.Origin.X + field.Size, field.Origin.Y + field.MaxHeight, field.Origin.Z + field.Size));
        // A zero component gives an infinity here, not an exception.
        var inverse = new Vector3(1f / direction.X, 1f / direction.Y, 1f / direction.Z);
        if (!bounds.IntersectsRay(origin, inverse, maxDistance, radius, out var t0, out var t1))
        {
            return false;
        }

        // Step so the ray crosses at most half a cell per step; the ground between samples is smooth enough
        // that one crossing per step is all there can be on the slopes this game builds.
        var horizontal = MathF.Sqrt((direction.X * direction.X) + (direction.Z * direction.Z));
        // For a cell of 1 and a ray 45 degrees down, horizontal is 0.707 and the step 0.707, which
        // covers 0.5 of ground. A vertical ray stays over one spot, so a single step spans the
        // whole range.
        var step = horizontal > 1e-6f ? field.CellSize * 0.5f / horizontal : t1 - t0;
        step = MathF.Max(step, (t1 - t0) / MaxTerrainSteps);
        var ta = t0;
        var fa = Height(field, origin, direction, radius, ta);
        // Already at or under the ground where the range begins, so there is no crossing to look
        // for.
        if (fa <= 0f)
        {
            distance = ta;
            ShapeMath.TerrainSeparation(field, origin + (direction * ta), radius, out normal);
            return true;
        }

        while (ta < t1)
        {
            var tb = MathF.Min(ta + step, t1);
            var fb = Height(field, origin, direction, radius, tb);
            if (fb <= 0f)
            {
                // Throughout, ta is above the ground and tb at or under it. Reporting tb therefore
                // gives a point that has reached the surface.
                for (var i = 0; i < TerrainBisections; i++)
                {
                    var tm = (ta + tb) * 0.5f;
                    if (Height(field, origin, direction, radius, tm) <= 0f)
                    {
                        tb = tm;
                    }
                    else
                    {
                        ta = tm;
                    }
                }

                distance = tb;
                ShapeMath.TerrainSeparation(field, origin + (direction * tb), radius, out normal);
                return true;
            }

            ta = tb;
        }

        return false;
    }

    /// <summary>
    /// Off the grid the answer is the largest float, which reads as far above ground, so the march
    /// passes over places with no terrain.
    /// </summary>
    private static float Height(HeightField field, Vector3 origin, Vector3 direction, float radius, float t)
    {
        var p = origin + (direction * t);
        return field.Contains(p.X, p.Z) ? ShapeMath.TerrainSeparation(field, p, radius, out _) : float.MaxValue;
    }

    private static Vector3 SafeNormal(Vector3 v, Vector3 fallback)
    {
        // A hit on the very centre, as with a zero radius, has no outward direction; the caller's
        // fallback stands in.
        var length = v.Length();
        return length > 1e-9f ? v / length : fallback;
    }

    private static Vector3 Unit(int axis) => axis switch
    {
        0 => Vector3.UnitX,
        1 => Vector3.UnitY,
        _ => Vector3.UnitZ,
    };

    private static float Component(Vector3 v, int axis) => axis switch
    {
        0 => v.X,
        1 => v.Y,
        _ => v.Z,
    };
}
