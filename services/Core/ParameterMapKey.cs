namespace Korin.Services;

/// <summary>A typed key of a <see cref="ParameterMap"/>; T fixes the type of the value stored under it.</summary>
public readonly struct ParameterMapKey<T> : IEquatable<ParameterMapKey<T>>
{
    /// <summary>The registration number of the key's name; two keys with one number address one slot.</summary>
    public readonly int hash;

    public ParameterMapKey(string key) => hash = ParameterMap.Hash(key);

    public static bool operator ==(ParameterMapKey<T> left, ParameterMapKey<T> right) => left.Equals(right);

    public static bool operator !=(ParameterMapKey<T> left, ParameterMapKey<T> right) => !left.Equals(right);

    public bool Equals(ParameterMapKey<T> other) => hash == other.hash;

    public override bool Equals(object? obj) => obj is ParameterMapKey<T> other && Equals(other);

    public override int GetHashCode() => hash;

    public override string ToString() => ParameterMap.GetKey(hash) ?? $"#{hash}";
}
