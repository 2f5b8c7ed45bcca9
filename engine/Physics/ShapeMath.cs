/*
 * Measures how far apart two world shapes are or how deep they overlap, treating round shapes as a
 * point or segment core with a radius around it. Collide routes a pair without terrain by kind:
 * round pairs use the closest points of their cores, round against box does so until the core
 * enters the box and then looks for the least push out, and two boxes use separating axes.
 * CollideTerrain samples the ground under chosen points of a shape and keeps the lowest
 * separation. Overlaps turns either result into a yes or no. No state is kept between calls.
 */
using System.Numerics;

namespace EmberWings.Engine;

/// <summary>
/// Distances and penetrations between world shapes. Every result is a separation along a unit normal that
/// points from shape B towards shape A, negative while they overlap.
/// </summary>
internal static class ShapeMath
{
    /// <summary>
    /// Compared with plain distances in the round tests but with squared lengths in
    /// ClosestSegmentSegment, where it stands for a length of 0.001.
    /// </summary>
    private const float Tiny = 1e-6f;

    /// <summary>
    /// A zero quaternion, such as a default value, cannot be normalised without dividing by zero,
    /// so it becomes no rotation.
    /// </summary>
    public static Quaternion NormalizeOrIdentity(Quaternion q) =>
        q.LengthSquared() > 1e-12f ? Quaternion.Normalize(q) : Quaternion.Identity;

    public static Vector3 ClosestOnSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        var lengthSquared = ab.LengthSquared();
        // The ends practically coincide, and the division below would not be usable; either end
        // will do.
        if (lengthSquared < 1e-12f)
        {
            return a;
        }

        // Projects p on the line and holds the result to the segment. From (0,0,0) to (4,0,0) with
        // p at (6,1,0), 24 / 16 = 1.5 is held to 1, the far end.
        var t = Math.Clamp(Vector3.Dot(p - a, ab) / lengthSquared, 0f, 1f);
        return a + (ab * t);
    }

    /// <summary>
    /// Finds s and t in 0 to 1, the fractions along the two segments where they are nearest.
    /// Segments shorter than the tolerance are treated as points, which keeps a and e from being
    /// near-zero divisors.
    /// </summary>
    public static void ClosestSegmentSegment(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        var a = Vector3.Dot(d1, d1);
        var e = Vector3.Dot(d2, d2);
        var f = Vector3.Dot(d2, r);
        float s, t;
        if (a <= Tiny && e <= Tiny)
        {
            s = 0f;
            t = 0f;
        }
        else if (a <= Tiny)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            var c = Vector3.Dot(d1, r);
            if (e <= Tiny)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                var b = Vector3.Dot(d1, d2);
                var denominator = (a * e) - (b * b);
                // The denominator vanishes for parallel segments, where many pairs are equally
                // near; starting from s = 0 is enough, as t is solved from s next.
                s = denominator > Tiny ? Math.Clamp(((b * f) - (c * e)) / denominator, 0f, 1f) : 0f;
                t = ((b * s) + f) / e;
                // Once t is held to an end, the old s no longer fits and is solved again for that
                // end. For (0,0,0)-(2,0,0) against (3,1,0)-(3,3,0), s is held to 1 and t comes out
                // at -0.5, so t becomes 0 and s, solved again as 1.5, is held to 1: the nearest
                // pair is (2,0,0) and (3,1,0).
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }

        c1 = p1 + (d1 * s);
        c2 = p2 + (d2 * t);
    }

    /// <summary>
    /// The conjugate undoes the rotation only for a unit quaternion, so the box's rotation must be
    /// normalised.
    /// </summary>
    public static Vector3 ToBoxLocal(in WorldShape box, Vector3 p) => Vector3.Transform(p - box.P0, Quaternion.Conjugate(box.Rotation));

    public static Vector3 ClosestOnBox(in WorldShape box, Vector3 p, out bool inside)
    {
        var local = ToBoxLocal(box, p);
        var clamped = Vector3.Clamp(local, -box.HalfExtents, box.HalfExtents);
        // Clamping changes nothing for a point within the box or on its surface, so both count as
        // inside, and the point returned is then p itself up to rounding.
        inside = clamped == local;
        return box.P0 + Vector3.Transform(clamped, box.Rotation);
    }

    /// <summary>Separation of two non-terrain shapes.</summary>
    public static void Collide(in WorldShape a, in WorldShape b, out Vector3 normal, out float separation, out Vector3 point)
    {
        if (a.Kind == CoreKind.Box && b.Kind == CoreKind.Box)
        {
            BoxBox(a, b, out normal, out separation, out point);
        }
        else if (a.Kind == CoreKind.Box)
        {
            // RoundVsBox gives a normal from the box to the round shape. Here the box is A, so the
            // arguments swap and the normal is turned to keep pointing from B to A; separation and
            // point do not depend on the order.
            RoundVsBox(b, a, out normal, out separation, out point);
            normal = -normal;
        }
        else if (b.Kind == CoreKind.Box)
        {
            RoundVsBox(a, b, out normal, out separation, out point);
        }
        else
        {
            RoundVsRound(a, b, out normal, out separation, out point);
        }
    }

    /// <summary>Whether a query sphere or capsule touches a shape of any kind.</summary>
    public static bool Overlaps(in WorldShape query, in WorldShape target)
    {
        float separation;
        if (target.Kind == CoreKind.Terrain)
        {
            // Off the map no sample is found and the answer is no. Touching counts as overlap
            // here, unlike in ShapeCast.StartsInside.
            return CollideTerrain(query, target.Terrain!, out _, out separation, out _) && separation <= 0f;
        }

        Collide(query, target, out _, out separation, out _);
        return separation <= 0f;
    }

    /// <summary>
    /// Separation of a shape from the terrain, sampled at the shape's lowest-lying points. False when no
    /// sample lies over the grid (off the map there is no ground).
    /// </summary>
    public static bool CollideTerrain(in WorldShape shape, HeightField field, out Vector3 normal, out float separation, out Vector3 point)
    {
        normal = Vector3.UnitY;
        separation = float.MaxValue;
        point = default;
        var found = false;
        switch (shape.Kind)
        {
            case CoreKind.Point:
                TerrainSample(field, shape.P0, shape.Radius, ref found, ref normal, ref separation, ref point);
                break;
            case CoreKind.Segment:
                var length = Vector3.Distance(shape.P0, shape.P1);
                // Samples lie at most a cell apart until the cap of 16 steps: a length of 2.5 over
                // cells of 1 gives 3 steps and four samples. The minimum of 1 keeps the division
                // below valid for a segment of no length.
                var steps = Math.Clamp((int)MathF.Ceiling(length / field.CellSize), 1, 16);
                for (var i = 0; i <= steps; i++)
                {
                    var p = Vector3.Lerp(shape.P0, shape.P1, i / (float)steps);
                    TerrainSample(field, p, shape.Radius, ref found, ref normal, ref separation, ref point);
                }

                break;
            case CoreKind.Box:
                // The centre is sampled as well as the corners, so a box whose corners all hang
                // off the grid can still find ground under its middle.
                TerrainSample(field, shape.P0, 0f, ref found, ref normal, ref separation, ref point);
                for (var corner = 0; corner < 8; corner++)
                {
                    // The three bits of corner pick the signs: corner 5, binary 101, is +X, -Y,
                    // +Z.
                    var local = new Vector3(
                        (corner & 1) == 0 ? -shape.HalfExtents.X : shape.HalfExtents.X,
                        (corner & 2) == 0 ? -shape.HalfExtents.Y : shape.HalfExtents.Y,
                        (corner & 4) == 0 ? -shape.HalfExtents.Z : shape.HalfExtents.Z);
                    var p = shape.P0 + Vector3.Transform(local, shape.Rotation);
                    TerrainSample(field, p, 0f, ref found, ref normal, ref separation, ref point);
                }

                break;
        }

        return found;
    }

    /// <summary>
    /// Height of a sphere above the ground measured along the ground's normal, less its radius. On gentle
    /// slopes this is the true distance to the surface, which is all the game's terrain asks for.
    /// </summary>
    public static float TerrainSeparation(HeightField field, Vector3 center, float radius, out Vector3 normal)
    {
        normal = field.GetNormal(center.X, center.Z);
        // Scaling the vertical gap by normal.Y turns it into a distance along the normal. A centre
        // 1 above ground whose normal has Y 0.8, with radius 0.5, is 0.8 - 0.5 = 0.3 clear.
        return ((center.Y - field.GetHeight(center.X, center.Z)) * normal.Y) - radius;
    }

    private static void TerrainSample(HeightField field, Vector3 p, float radius, ref bool found, ref Vector3 normal, ref float separation, ref Vector3 point)
    {
        // A sample off the grid leaves the running result untouched, so found stays false if all
        // of them miss.
        if (!field.Contains(p.X, p.Z))
        {
            return;
        }

        var s = TerrainSeparation(field, p, radius, out var n);
        if (!found || s < separation)
        {
            found = true;
            separation = s;
            normal = n;
            // s + radius is the distance from the sample to the ground along the normal, so the
            // contact point lies on the ground rather than on the shape.
            point = p - (n * (s + radius));
        }
    }

    private static void RoundVsRound(in WorldShape a, in WorldShape b, out Vector3 normal, out float separation, out Vector3 point)
    {
        // One point on each core is all the rest needs: the radii come off the distance between
        // them afterwards.
        Vector3 ca, cb;
        if (a.Kind == CoreKind.Point && b.Kind == CoreKind.Point)
        {
            ca = a.P0;
            cb = b.P0;
        }
        else if (a.Kind == CoreKind.Point)
        {
            ca = a.P0;
            cb = ClosestOnSegment(ca, b.P0, b.P1);
        }
        else if (b.Kind == CoreKind.Point)
        {
            cb = b.P0;
            ca = ClosestOnSegment(cb, a.P0, a.P1);
        }
        else
        {
            ClosestSegmentSegment(a.P0, a.P1, b.P0, b.P1, out ca, out cb);
        }

        var difference = ca - cb;
        var distance = difference.Length();
        // Coincident cores have no preferred direction; up is the most useful guess in a game over ground.
        normal = distance > Tiny ? difference / distance : Vector3.UnitY;
        separation = distance - a.Radius - b.Radius;
        // Halfway between the two surfaces, measured from B's core. With radii 1 for A and 0.5 for
        // B and cores 2 apart, the separation is 0.5 and the point lies 0.5 + 0.25 = 0.75 from B's
        // core.
        point = cb + (normal * (b.Radius + (separation * 0.5f)));
    }

    private static void RoundVsBox(in WorldShape round, in WorldShape box, out Vector3 normal, out float separation, out Vector3 point)
    {
        Vector3 s;
        Vector3 q;
        bool inside;
        if (round.Kind == CoreKind.Point)
        {
            s = round.P0;
            q = ClosestOnBox(box, s, out inside);
        }
        else
        {
            // Crossing is tested first because NearestSegmentBox compares ends and edges, which
            // says nothing useful about a segment running through the box.
            inside = SegmentCrossesBox(round, box, out s);
            q = s;
            if (!inside)
            {
                NearestSegmentBox(round, box, out s, out q);
            }
        }

        var difference = s - q;
        var distance = difference.Length();
        // The core is clear of the box, so the line between the nearest points gives the normal.
        // At or below the tolerance that direction is mostly rounding error, and the push-out
        // tests below take over.
        if (!inside && distance > Tiny)
        {
            normal = difference / distance;
            separation = distance - round.Radius;
            point = q;
            return;
        }

        if (round.Kind == CoreKind.Point)
        {
            PointInBox(box, s, out normal, out var depth);
            // The core must first reach the face and then clear it by its radius: 0.2 deep with
            // radius 0.5 gives -0.7.
            separation = -depth - round.Radius;
            point = s + (normal * depth);
            return;
        }

        SegmentInBox(round, box, out normal, out var push);
        separation = -push - round.Radius;
        point = s;
    }

    /// <summary>Whether the segment meets the box; if so, <paramref name="inside"/> is a point of it within the box.</summary>
    private static bool SegmentCrossesBox(in WorldShape segment, in WorldShape box, out Vector3 inside)
    {
        inside = default;
        var start = ToBoxLocal(box, segment.P0);
        // Both ends are taken into the box's frame, so its position cancels and delta is the
        // segment's direction there, running from 0 to 1 over its length.
        var delta = ToBoxLocal(box, segment.P1) - start;
        var enter = 0f;
        var exit = 1f;
        for (var axis = 0; axis < 3; axis++)
        {
            var o = axis == 0 ? start.X : axis == 1 ? start.Y : start.Z;
            var d = axis == 0 ? delta.X : axis == 1 ? delta.Y : delta.Z;
            var h = axis == 0 ? box.HalfExtents.X : axis == 1 ? box.HalfExtents.Y : box.HalfExtents.Z;
            // No movement across this pair of faces: the segment lies between them all along or
            // misses the box.
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < -h || o > h)
                {
                    return false;
                }

                continue;
            }

            var t0 = (-h - o) / d;
            var t1 = (h - o) / d;
            if (t0 > t1)
            {
                (t0, t1) = (t1, t0);
            }

            enter = MathF.Max(enter, t0);
            exit = MathF.Min(exit, t1);
            // Written as a negation so that a NaN, which fails any comparison, counts as no
            // crossing.
            if (!(enter <= exit))
            {
                return false;
            }
        }

        // The middle of the stretch inside the box. The fractions found in the box's frame hold
        // for the world ends too, as rotation and translation keep proportions.
        inside = Vector3.Lerp(segment.P0, segment.P1, (enter + exit) * 0.5f);
        return true;
    }

    /// <summary>
    /// The nearest pair of a segment and a box it does not meet. It joins an end of the segment to the box, or
    /// the segment to one of the box's edges: where the segment runs parallel to a face, one of those pairs
    /// is as near as any other.
    /// </summary>
    private static void NearestSegmentBox(in WorldShape segment, in WorldShape box, out Vector3 onSegment, out Vector3 onBox)
    {
        onSegment = segment.P0;
        onBox = ClosestOnBox(box, segment.P0, out _);
        // Squared distances order the candidates just as well and spare the roots. Later
        // candidates must be strictly nearer, so on a tie the earlier pair stays.
        var best = Vector3.DistanceSquared(onSegment, onBox);
        var q = ClosestOnBox(box, segment.P1, out _);
        var d = Vector3.DistanceSquared(segment.P1, q);
        if (d < best)
        {
            best = d;
            onSegment = segment.P1;
            onBox = q;
        }

        var h = box.HalfExtents;
        for (var axis = 0; axis < 3; axis++)
        {
            // Half of an edge along this axis; offset below is the middle of one of the four edges
            // parallel to it. Three axes give all twelve edges.
            var along = axis == 0 ? new Vector3(h.X, 0f, 0f) : axis == 1 ? new Vector3(0f, h.Y, 0f) : new Vector3(0f, 0f, h.Z);
            for (var corner = 0; corner < 4; corner++)
            {
                var u = (corner & 1) == 0 ? -1f : 1f;
                var v = (corner & 2) == 0 ? -1f : 1f;
                var offset = axis == 0 ? new Vector3(0f, u * h.Y, v * h.Z)
                    : axis == 1 ? new Vector3(u * h.X, 0f, v * h.Z)
                    : new Vector3(u * h.X, v * h.Y, 0f);
                var e0 = box.P0 + Vector3.Transform(offset - along, box.Rotation);
                var e1 = box.P0 + Vector3.Transform(offset + along, box.Rotation);
                ClosestSegmentSegment(segment.P0, segment.P1, e0, e1, out var cs, out var ce);
                d = Vector3.DistanceSquared(cs, ce);
                if (d < best)
                {
                    best = d;
                    onSegment = cs;
                    onBox = ce;
                }
            }
        }
    }

    /// <summary>The nearest face of a box to a point inside it.</summary>
    private static void PointInBox(in WorldShape box, Vector3 p, out Vector3 normal, out float depth)
    {
        var local = ToBoxLocal(box, p);
        var h = box.HalfExtents;
        // Distance to the nearer X face; Y and Z replace it only when strictly smaller, so ties go
        // to X, then Y. In a box of half extents 1, local (0.2, -0.7, 0.1) has depths 0.8, 0.3 and
        // 0.9 and leaves through -Y by 0.3.
        depth = h.X - MathF.Abs(local.X);
        var axis = new Vector3(local.X < 0f ? -1f : 1f, 0f, 0f);
        var dy = h.Y - MathF.Abs(local.Y);
        if (dy < depth)
        {
            depth = dy;
            axis = new Vector3(0f, local.Y < 0f ? -1f : 1f, 0f);
        }

        var dz = h.Z - MathF.Abs(local.Z);
        if (dz < depth)
        {
            depth = dz;
            axis = new Vector3(0f, 0f, local.Z < 0f ? -1f : 1f);
        }

        normal = Vector3.Transform(axis, box.Rotation);
    }

    /// <summary>The shortest push that takes a segment out of a box it crosses, over the separating axes of the pair.</summary>
    private static void SegmentInBox(in WorldShape segment, in WorldShape box, out Vector3 normal, out float push)
    {
        var ux = Vector3.Transform(Vector3.UnitX, box.Rotation);
        var uy = Vector3.Transform(Vector3.UnitY, box.Rotation);
        var uz = Vector3.Transform(Vector3.UnitZ, box.Rotation);
        var direction = segment.P1 - segment.P0;
        var middle = (segment.P0 + segment.P1) * 0.5f;
        push = float.MaxValue;
        normal = Vector3.UnitY;
        // The candidates are the box's three face normals and the segment's cross products with
        // its three edge directions.
        for (var i = 0; i < 6; i++)
        {
            var axis = i switch
            {
                0 => ux,
                1 => uy,
                2 => uz,
                3 => Vector3.Cross(direction, ux),
                4 => Vector3.Cross(direction, uy),
                _ => Vector3.Cross(direction, uz),
            };
            var lengthSquared = axis.LengthSquared();
            // The segment is parallel to this edge or has no length, so the product gives no
            // direction. The face normals still supply an answer.
            if (lengthSquared < 1e-8f)
            {
                continue;
            }

            axis /= MathF.Sqrt(lengthSquared);
            // Turned towards the segment's middle, so the push leads out by the nearer side.
            if (Vector3.Dot(middle - box.P0, axis) < 0f)
            {
                axis = -axis;
            }

            var boxReach = (box.HalfExtents.X * MathF.Abs(Vector3.Dot(ux, axis)))
                + (box.HalfExtents.Y * MathF.Abs(Vector3.Dot(uy, axis)))
                + (box.HalfExtents.Z * MathF.Abs(Vector3.Dot(uz, axis)));
            var segmentLow = MathF.Min(Vector3.Dot(segment.P0, axis), Vector3.Dot(segment.P1, axis));
            // How far the segment's lowest end must travel to pass the box's far side on this
            // axis. With a box reaching 1 from the origin and the low end at 0.4, that is 0.6.
            var amount = Vector3.Dot(box.P0, axis) + boxReach - segmentLow;
            if (amount < push)
            {
                push = amount;
                normal = axis;
            }
        }
    }

    private static void BoxBox(in WorldShape a, in WorldShape b, out Vector3 normal, out float separation, out Vector3 point)
    {
        Span<Vector3> axesA = [Vector3.Transform(Vector3.UnitX, a.Rotation), Vector3.Transform(Vector3.UnitY, a.Rotation), Vector3.Transform(Vector3.UnitZ, a.Rotation)];
        Span<Vector3> axesB = [Vector3.Transform(Vector3.UnitX, b.Rotation), Vector3.Transform(Vector3.UnitY, b.Rotation), Vector3.Transform(Vector3.UnitZ, b.Rotation)];
        var between = a.P0 - b.P0;
        separation = float.MinValue;
        normal = Vector3.UnitY;
        // Three face normals of A, three of B and the nine products of their edges. The largest
        // gap wins: a positive one proves the boxes apart, and when all are negative it is the
        // least push that parts them.
        for (var i = 0; i < 15; i++)
        {
            Vector3 axis;
            if (i < 3)
            {
                axis = axesA[i];
            }
            else if (i < 6)
            {
                axis = axesB[i - 3];
            }
            else
            {
                // Indices 6 to 14 run through the pairs of edges: 10 takes A's second axis with
                // B's second.
                axis = Vector3.Cross(axesA[(i - 6) / 3], axesB[(i - 6) % 3]);
                var lengthSquared = axis.LengthSquared();
                // Parallel edges give no direction of their own, and the face normals already
                // cover that case.
                if (lengthSquared < 1e-6f)
                {
                    continue;
                }

                axis /= MathF.Sqrt(lengthSquared);
            }

            var distance = Vector3.Dot(between, axis);
            // Turned so that the axis points from B to A, as the normal must, with the distance
            // between centres positive.
            if (distance < 0f)
            {
                axis = -axis;
                distance = -distance;
            }

            var reachA = Reach(a.HalfExtents, axesA, axis);
            var reachB = Reach(b.HalfExtents, axesB, axis);
            // With both boxes reaching 1 along the axis and centres 1.5 apart, the gap is -0.5.
            var gap = distance - reachA - reachB;
            // Edge axes win only by a clear margin: near-parallel edges otherwise flicker against the faces.
            var margin = i < 6 ? 0f : 1e-4f;
            if (gap > separation + margin)
            {
                separation = gap;
                normal = axis;
            }
        }

        // The contact point is an estimate: the point of B nearest to A's centre, then the point
        // of A nearest to that, and the middle of the two.
        var onB = ClosestOnBox(b, a.P0, out _);
        var onA = ClosestOnBox(a, onB, out _);
        point = (onA + onB) * 0.5f;
    }

    /// <summary>
    /// Half the length of the box's shadow on the axis, which must be unit length. A cube of half
    /// extent 1 seen along a face diagonal reaches 0.707 + 0.707 = 1.414.
    /// </summary>
    private static float Reach(Vector3 halfExtents, ReadOnlySpan<Vector3> axes, Vector3 axis) =>
        (halfExtents.X * MathF.Abs(Vector3.Dot(axes[0], axis)))
        + (halfExtents.Y * MathF.Abs(Vector3.Dot(axes[1], axis)))
        + (halfExtents.Z * MathF.Abs(Vector3.Dot(axes[2], axis)));
}
