namespace EmberWings.Engine;

/// <summary>A set of keys as bits, copied by value so a frame's snapshot never shares state with the next.</summary>
public struct KeySet : IEquatable<KeySet>
{
    private UInt128 bits;

    public readonly bool IsEmpty => bits == UInt128.Zero;

    public readonly bool Contains(Key key) => key != Key.None && (bits & Bit(key)) != UInt128.Zero;

    public void Set(Key key, bool held)
    {
        if (key == Key.None)
        {
            return;
        }

        bits = held ? bits | Bit(key) : bits & ~Bit(key);
    }

    public void Clear() => bits = UInt128.Zero;

    public readonly bool Equals(KeySet other) => bits == other.bits;

    public override readonly bool Equals(object? obj) => obj is KeySet other && Equals(other);

    public override readonly int GetHashCode() => bits.GetHashCode();

    public static bool operator ==(KeySet left, KeySet right) => left.Equals(right);

    public static bool operator !=(KeySet left, KeySet right) => !left.Equals(right);

    /// <summary>The keys in <paramref name="a"/> that are not in <paramref name="b"/>.</summary>
    internal static KeySet Except(KeySet a, KeySet b) => new() { bits = a.bits & ~b.bits };

    private static UInt128 Bit(Key key)
    {
        var index = (int)key;
        if ((uint)index >= 128u)
        {
            throw new ArgumentOutOfRangeException(nameof(key), key, "Not a key of the keyboard.");
        }

        return UInt128.One << index;
    }
}
