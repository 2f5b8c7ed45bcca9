using System.Numerics;
using EmberWings.Engine;
using Korin.Ecs;

namespace Korin.EcsBridge;

/// <summary>
/// Nearest and farthest entity searches over a filter, for the engine host of this thread. The first of equal
/// distances wins.
/// </summary>
public static class FilterExtensions
{
    public static DistanceSearchResult GetClosestEntity(this Filter filter, Vector3 position)
    {
        var search = DistanceSearch.Of(EngineHost.Current);
        search.Begin(position, float.MaxValue);
        filter.For(search.Closer);
        return search.Best;
    }

    public static DistanceSearchResult GetFarthestEntity(this Filter filter, Vector3 position)
    {
        var search = DistanceSearch.Of(EngineHost.Current);
        search.Begin(position, -float.MaxValue);
        filter.For(search.Farther);
        return search.Best;
    }

    /// <summary>Over the filter as it is (no transform required), with the callback's value as the distance.</summary>
    public static DistanceSearchResult GetClosestEntity(this Filter filter, Vector3 position, DistanceFunc distanceFunc)
    {
        ArgumentNullException.ThrowIfNull(distanceFunc);
        var search = DistanceSearch.Of(EngineHost.Current);
        search.Begin(position, float.MaxValue, distanceFunc);
        try
        {
            filter.For(search.CloserBy);
        }
        finally
        {
            search.End();
        }

        return search.Best;
    }
}
