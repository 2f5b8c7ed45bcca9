using System.Numerics;
using EmberWings.Engine;
using Korin.Ecs;

namespace Korin.EcsBridge;

/// <summary>
/// The state of the nearest and farthest searches of one engine host. Kept between calls so the walk needs no
/// closure: the callbacks are made once per host and read the search from here. One search at a time, on the
/// host's thread.
/// </summary>
internal sealed class DistanceSearch
{
    private Vector3 searchPosition;
    private DistanceSearchResult best;
    private DistanceFunc? searchFunc;

    private DistanceSearch()
    {
        Closer = CloserThan;
        Farther = FartherThan;
        CloserBy = CloserByFunc;
    }

    public Filter.IteratorWithEntity<TransformComp> Closer { get; }

    public Filter.IteratorWithEntity<TransformComp> Farther { get; }

    public Filter.IteratorWithEntity CloserBy { get; }

    public DistanceSearchResult Best => best;

    public static DistanceSearch Of(EngineHost host) => HostFeature.Get(host, static _ => new DistanceSearch());

    public void Begin(Vector3 position, float start, DistanceFunc? distanceFunc = null)
    {
        searchPosition = position;
        searchFunc = distanceFunc;
        best = new DistanceSearchResult { entity = Entity.Null, distance = start };
    }

    public void End() => searchFunc = null;

    private void CloserThan(Entity entity, ref TransformComp transform)
    {
        var d = Vector3.Distance(searchPosition, transform.transform.Position);
        if (d < best.distance)
        {
            best = new DistanceSearchResult { entity = entity, distance = d };
        }
    }

    private void FartherThan(Entity entity, ref TransformComp transform)
    {
        var d = Vector3.Distance(searchPosition, transform.transform.Position);
        if (d > best.distance)
        {
            best = new DistanceSearchResult { entity = entity, distance = d };
        }
    }

    private void CloserByFunc(Entity entity)
    {
        var d = searchFunc!(searchPosition, entity);
        if (d < best.distance)
        {
            best = new DistanceSearchResult { entity = entity, distance = d };
        }
    }
}
