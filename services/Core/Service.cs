using EmberWings.Engine;

namespace Korin.Services;

/// <summary>A service on the service object, reached by type through <see cref="Instance"/>.</summary>
public abstract class Service<T> : Behaviour
    where T : Service<T>
{
    [ThreadStatic]
    private static T? cachedInstance;

    /// <summary>The service of type T; looked up again only once the remembered one's object has gone.</summary>
    public static T? Instance
    {
        get
        {
            if (ServiceProvider.IsLive(cachedInstance))
            {
                return cachedInstance;
            }

            cachedInstance = ServiceProvider.Instance?.GetService<T>();
            return cachedInstance;
        }
    }

    /// <summary>The switched-on handlers on this service's object and below it that implement H, in walk order.</summary>
    public H[] GetHandlers<H>()
        where H : class
    {
        var found = new List<H>();
        Hierarchy.CollectSwitchedOnHandlers(Transform, found);
        return [.. found];
    }

    /// <summary>The first of <see cref="GetHandlers{H}"/>, or null when there is none.</summary>
    public H? GetHandler<H>()
        where H : class
    {
        var found = new List<H>(1);
        Hierarchy.CollectSwitchedOnHandlers(Transform, found);
        return found.Count > 0 ? found[0] : null;
    }
}
