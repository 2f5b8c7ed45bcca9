using System.Globalization;
using System.Text;

namespace Korin.Services;

/// <summary>
/// An analytics event or ad request under construction: typed values under typed keys, kept in the order each
/// key was first set. There is one shared map per engine thread: <see cref="New"/> empties it and hands it out
/// again, so a sender builds its event and passes it on at once, and nobody keeps a map for later. Handlers
/// never call <see cref="New"/>: the sender still needs the map for the ad request that follows its event.
/// </summary>
public sealed class ParameterMap
{
    private static readonly ParameterKeyRegistry registry = new();

    [ThreadStatic]
    private static ParameterMap? parameterMap;

    private readonly OrderedDictionary<int, object?> values = [];

    private ParameterMap()
    {
    }

    /// <summary>The registry every key of the process is numbered by.</summary>
    public static ParameterKeyRegistry Keys => registry;

    public int Count => values.Count;

    /// <summary>Empties the shared map and returns it; every call returns the same object.</summary>
    public static ParameterMap New()
    {
        var map = parameterMap ??= new ParameterMap();
        map.values.Clear();
        return map;
    }

    /// <summary>Registers a key name and returns its number.</summary>
    public static int Hash(string key) => registry.Register(key);

    /// <summary>The name registered under that number.</summary>
    public static string? GetKey(int hash) => registry.GetKey(hash);

    /// <summary>Stores <paramref name="value"/> under the key, replacing what was there but keeping its place.</summary>
    public ParameterMap Set<T>(ParameterMapKey<T> key, T value)
    {
        values[key.hash] = value;
        return this;
    }

    /// <summary>The value under the key; a missing key, or a value of another type, is an error.</summary>
    public T Get<T>(ParameterMapKey<T> key)
    {
        if (!values.TryGetValue(key.hash, out var value))
        {
            throw new KeyNotFoundException($"The parameter map holds no \"{GetKey(key.hash)}\".");
        }

        return value switch
        {
            T typed => typed,
            null when default(T) is null => default!,
            _ => throw new InvalidCastException($"The parameter \"{GetKey(key.hash)}\" holds a {value?.GetType().Name ?? "null"}, not a {typeof(T).Name}."),
        };
    }

    /// <summary>The value when the key is set; otherwise false and the default of T.</summary>
    public bool TryGet<T>(ParameterMapKey<T> key, out T value)
    {
        if (Has(key))
        {
            value = Get(key);
            return true;
        }

        value = default!;
        return false;
    }

    public bool Has<T>(ParameterMapKey<T> key) => values.ContainsKey(key.hash);

    /// <summary>"Params: " and then "name:value, " for every entry, in the order the keys were first set.</summary>
    public override string ToString()
    {
        var text = new StringBuilder("Params: ");
        foreach (var (hash, value) in values)
        {
            text.Append(GetKey(hash)).Append(':').Append(Convert.ToString(value, CultureInfo.InvariantCulture)).Append(", ");
        }

        return text.ToString();
    }
}
