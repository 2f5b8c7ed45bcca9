using System.Runtime.CompilerServices;

namespace EmberWings.Engine;

/// <summary>
/// One instance of a feature per host, made on first use, so features can hang state off a host without the
/// host knowing them, and two hosts in one process never see each other's state.
/// </summary>
/// <remarks>
/// Every feature is reached the same way: a static <c>Of(EngineHost host)</c> on the feature's type (or on its
/// facade, when the facade is the public face) returns the host's instance, and the static facade that game
/// code calls resolves it through <see cref="EngineHost.Current"/>. The type is the key: a feature whose state
/// would share a type with another's (two random streams, say) wraps it in a type of its own.
/// </remarks>
public static class HostFeature
{
    public static T Get<T>(EngineHost host, Func<EngineHost, T> create)
        where T : class => Table<T>.Get(host, create);

    /// <summary>The host's instance if one was made, without making it.</summary>
    public static T? Find<T>(EngineHost host)
        where T : class => Table<T>.Find(host);

    // The last host seen on the thread is remembered: the static facades ask on every call, and the table
    // lookup is what that spares.
    private static class Table<T>
        where T : class
    {
        private static readonly ConditionalWeakTable<EngineHost, T> table = new();

        [ThreadStatic]
        private static EngineHost? lastHost;

        [ThreadStatic]
        private static T? lastFeature;

        public static T Get(EngineHost host, Func<EngineHost, T> create)
        {
            ArgumentNullException.ThrowIfNull(host);
            if (ReferenceEquals(host, lastHost))
            {
                return lastFeature!;
            }

            return Remember(host, create);
        }

        public static T? Find(EngineHost host)
        {
            ArgumentNullException.ThrowIfNull(host);
            return table.TryGetValue(host, out var feature) ? feature : null;
        }

        // Apart from Get, whose fast path would otherwise pay for this closure on every call.
        private static T Remember(EngineHost host, Func<EngineHost, T> create)
        {
            ArgumentNullException.ThrowIfNull(create);
            var feature = table.GetValue(host, h => create(h));
            lastHost = host;
            lastFeature = feature;
            return feature;
        }
    }
}
