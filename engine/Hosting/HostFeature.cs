using System.Runtime.CompilerServices;

namespace EmberWings.Engine;

/// <summary>
/// One instance of an engine feature per host, made on first use, so features can hang state off a host
/// without the host knowing them. The last host seen on the thread is remembered: the static facades ask on
/// every call, and the table lookup is what that spares.
/// </summary>
internal static class HostFeature<T>
    where T : class
{
    private static readonly ConditionalWeakTable<EngineHost, T> table = new();

    [ThreadStatic]
    private static EngineHost? lastHost;

    [ThreadStatic]
    private static T? lastFeature;

    public static T Get(EngineHost host, Func<EngineHost, T> create)
    {
        if (ReferenceEquals(host, lastHost))
        {
            return lastFeature!;
        }

        return Remember(host, create);
    }

    // Apart from Get, whose fast path would otherwise pay for this closure on every call.
    private static T Remember(EngineHost host, Func<EngineHost, T> create)
    {
        var feature = table.GetValue(host, h => create(h));
        lastHost = host;
        lastFeature = feature;
        return feature;
    }
}
