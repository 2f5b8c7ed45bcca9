using System.Numerics;
using Korin.Ecs;

namespace Korin.EcsBridge;

/// <summary>Nearest and farthest entity searches over a filter. The first of equal distances wins.</summary>
public static class FilterExtensions
{
    // One search at a time on the main thread; static state keeps the walk free of closures.
    private static Vector3 searchPosition;
    private static DistanceSearchResult best;
    private static DistanceFunc? searchFunc;
    private static readonly Filter.IteratorWithEntity<TransformComp> closer = Closer;
    private static readonly Filter.IteratorWithEntity<TransformComp> farther = Farther;
    private static readonly Filter.IteratorWithEntity closerBy = CloserBy;

    public static DistanceSearchResult GetClosestEntity(this Filter filter, Vector3 position)
    {
        Begin(position, float.MaxValue);
        filter.For(closer);
        return best;
    }

    public static DistanceSearchResult GetFarthestEntity(this Filter filter, Vector3 position)
    {
        Begin(position, -float.MaxValue);
        filter.For(farther);
        return best;
    }

    /// <summary>Over the filter as it is (no transform required), with the callback's value as the distance.</summary>
    public static DistanceSearchResult GetClosestEntity(this Filter filter, Vector3 position, DistanceFunc distanceFunc)
    {
        ArgumentNullException.ThrowIfNull(distanceFunc);
        Begin(position, float.MaxValue);
        searchFunc = distanceFunc;
        try
        {
            filter.For(closerBy);
        }
        finally
        {
            searchFunc = null;
        }

        return best;
    }

    private static void Begin(Vector3 position, float start)
    {
        searchPosition = position;
        best = new DistanceSearchResult { entity = Entity.Null, distance = start };
    }

    private static void Closer(Entity entity, ref TransformComp transform)
    {
        var d = Vector3.Distance(searchPosition, transform.transform.Position);
        if (d < best.distance)
        {
            best = new DistanceSearchResult { entity = entity, distance = d };
        }
    }

    private static void Farther(Entity entity, ref TransformComp transform)
    {
        var d = Vector3.Distance(searchPosition, transform.transform.Position);
        if (d > best.distance)
        {
            best = new DistanceSearchResult { entity = entity, distance = d };
        }
    }

    private static void CloserBy(Entity entity)
    {
        var d = searchFunc!(searchPosition, entity);
        if (d < best.distance)
        {
            best = new DistanceSearchResult { entity = entity, distance = d };
        }
    }
}
