using System.Numerics;

namespace Korin.Core;

/// <summary>Walking along, measuring and projecting onto 2D polylines (at least two points).</summary>
public static class PathMath2D
{
    public static PathWalker2D GetStartWalker(IReadOnlyList<Vector2> path) =>
        new() { currentIdx = 0, currentDistanceToIdx = 0f, currentPosition = path[0] };

    /// <summary>
    /// Moves the walker <paramref name="movement"/> further along the path; true once it stands at the end. A
    /// negative movement stays on the current segment, extending backwards along it.
    /// </summary>
    public static bool Walk(IReadOnlyList<Vector2> path, ref PathWalker2D pathWalker, float movement)
    {
        var along = pathWalker.currentDistanceToIdx + movement;
        while (pathWalker.currentIdx < path.Count - 1)
        {
            var from = path[pathWalker.currentIdx];
            var length = Vector2.Distance(from, path[pathWalker.currentIdx + 1]);
            if (along < length)
            {
                var direction = length > 0f ? (path[pathWalker.currentIdx + 1] - from) / length : Vector2.Zero;
                pathWalker.currentDistanceToIdx = along;
                pathWalker.currentPosition = from + (direction * along);
                return false;
            }

            pathWalker.currentIdx++;
            along -= length;
        }

        pathWalker.currentIdx = path.Count - 2;
        pathWalker.currentPosition = path[^1];
        pathWalker.currentDistanceToIdx = GetSegmentLength(path, path.Count - 2);
        return true;
    }

    public static float GetSegmentLength(IReadOnlyList<Vector2> path, int idx) => Vector2.Distance(path[idx], path[idx + 1]);

    public static float GetLength(IReadOnlyList<Vector2> path)
    {
        var length = 0f;
        for (var i = 0; i < path.Count - 1; i++)
        {
            length += GetSegmentLength(path, i);
        }

        return length;
    }

    /// <summary>How much farther along the path <paramref name="p1"/> is than <paramref name="p2"/>.</summary>
    public static float GetSignedDistance(IReadOnlyList<Vector2> path, PathWalker2D p1, PathWalker2D p2)
    {
        if (p1.currentIdx == p2.currentIdx)
        {
            return p1.currentDistanceToIdx - p2.currentDistanceToIdx;
        }

        var sign = p1.currentIdx > p2.currentIdx ? 1f : -1f;
        var low = Math.Min(p1.currentIdx, p2.currentIdx);
        var high = Math.Max(p1.currentIdx, p2.currentIdx);
        var between = 0f;
        for (var i = low; i < high; i++)
        {
            between += GetSegmentLength(path, i);
        }

        return (sign * between) + p1.currentDistanceToIdx - p2.currentDistanceToIdx;
    }

    /// <summary>The walker at the point of the path nearest to <paramref name="pos"/>; the first segment wins a tie.</summary>
    public static PathWalker2D GetClosestPointOnPath(IReadOnlyList<Vector2> path, Vector2 pos)
    {
        var best = float.MaxValue;
        var walker = default(PathWalker2D);
        var target = new Vector3(pos, 0f);
        for (var i = 0; i < path.Count - 1; i++)
        {
            var c = LineMath.GetClosestPointOnLineSegment(target, new Vector3(path[i], 0f), new Vector3(path[i + 1], 0f));
            var point = new Vector2(c.X, c.Y);
            var distance = Vector2.DistanceSquared(point, pos);
            if (distance < best)
            {
                best = distance;
                walker.currentIdx = i;
                walker.currentPosition = point;
                walker.currentDistanceToIdx = Vector2.Distance(path[i], point);
            }
        }

        return walker;
    }
}
