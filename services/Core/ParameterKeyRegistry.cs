namespace Korin.Services;

/// <summary>
/// Numbers parameter-key names in the order they register, from 1. A name registered twice gets two numbers,
/// both of which resolve to it. The numbers live only inside the process and are never stored or sent.
/// </summary>
public sealed class ParameterKeyRegistry
{
    // Key tables initialise on whichever thread touches them first; test hosts run on several at once.
    private readonly Lock gate = new();
    private readonly HashSet<string> keySet = new(StringComparer.Ordinal);
    private readonly Dictionary<int, string> hashToKey = [];
    private int hash;

    public int Count
    {
        get
        {
            lock (gate)
            {
                return hash;
            }
        }
    }

    public int Register(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            hash++;
            keySet.Add(key);
            hashToKey[hash] = key;
            return hash;
        }
    }

    /// <summary>The name registered under <paramref name="number"/>; null for a number never handed out.</summary>
    public string? GetKey(int number)
    {
        lock (gate)
        {
            return hashToKey.GetValueOrDefault(number);
        }
    }

    public bool IsRegistered(string key)
    {
        lock (gate)
        {
            return keySet.Contains(key);
        }
    }
}
