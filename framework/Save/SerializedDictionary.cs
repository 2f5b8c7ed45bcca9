namespace Korin.Save;

/// <summary>
/// A map that a serializer able to store only lists can carry: its entries are copied out to
/// <see cref="keys"/> and <see cref="values"/> before writing and rebuilt from them after reading.
/// </summary>
public class SerializedDictionary<TKey, TValue> : Dictionary<TKey, TValue>
    where TKey : notnull
{
    public List<TKey> keys = [];
    public List<TValue> values = [];

    public void OnBeforeSerialize()
    {
        keys.Clear();
        values.Clear();
        foreach (var (key, value) in this)
        {
            keys.Add(key);
            values.Add(value);
        }
    }

    /// <summary>Rebuilds the map; a missing value or a key that occurs twice fails the rebuild.</summary>
    public void OnAfterDeserialize()
    {
        if (values.Count < keys.Count)
        {
            throw new InvalidOperationException($"{keys.Count} keys but only {values.Count} values");
        }

        Clear();
        for (var i = 0; i < keys.Count; i++)
        {
            Add(keys[i], values[i]);
        }
    }
}
