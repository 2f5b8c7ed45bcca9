using System.Runtime.CompilerServices;

namespace EmberWings.Engine;

/// <summary>
/// One value of T per engine host, made on first request. Subsystems that live beside the scene graph (physics,
/// cameras, the screen) keep their state here, so hosts on parallel test threads never share it. The last
/// host asked about on a thread is remembered, so a lookup from the frame loop is a reference compare.
/// </summary>
internal static class HostLocal<T>
    where T : class
{
    private static readonly ConditionalWeakTable<EngineHost, T> values = new();

    [ThreadStatic]
    private static EngineHost? lastHost;

    [ThreadStatic]
    private static T? lastValue;

    public static T Get(EngineHost host, Func<EngineHost, T> create)
    {
        if (ReferenceEquals(host, lastHost) && lastValue is not null)
        {
            return lastValue;
        }

        if (!values.TryGetValue(host, out var value))
        {
            value = create(host);
            values.AddOrUpdate(host, value);
        }

        lastHost = host;
        lastValue = value;
        return value;
    }
}
