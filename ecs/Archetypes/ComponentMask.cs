namespace Korin.Ecs;

/// <summary>A query condition: every included id present, no excluded id present. Compared and hashed by value.</summary>
public sealed class ComponentMask
{
    public readonly BitSet includeComponentSet;
    public readonly BitSet excludeComponentSet;

    public ComponentMask()
        : this(BitSetFactory.CreateComponentBitSet(), BitSetFactory.CreateComponentBitSet())
    {
    }

    private ComponentMask(BitSet includeComponentSet, BitSet excludeComponentSet)
    {
        this.includeComponentSet = includeComponentSet;
        this.excludeComponentSet = excludeComponentSet;
        Key = KeyOf(includeComponentSet, excludeComponentSet);
    }

    /// <summary>
    /// A summary of the ids set through this mask's own methods, kept as they are set: equal masks have equal keys
    /// as long as nobody changed the sets directly. Lookups use it to pass over unequal masks cheaply and confirm
    /// a match word by word, so a stale key costs a lookup, never a wrong answer.
    /// </summary>
    internal ulong Key { get; private set; }

    public void IncludeComponent(int componentPoolIdx)
    {
        if (!includeComponentSet.IsBitSet(componentPoolIdx))
        {
            includeComponentSet.SetBit(componentPoolIdx);
            Key ^= Mix(componentPoolIdx, include: true);
        }
    }

    public void ExcludeComponent(int componentPoolIdx)
    {
        if (!excludeComponentSet.IsBitSet(componentPoolIdx))
        {
            excludeComponentSet.SetBit(componentPoolIdx);
            Key ^= Mix(componentPoolIdx, include: false);
        }
    }

    /// <summary>Empties both sets.</summary>
    public void Clear()
    {
        includeComponentSet.ClearAll();
        excludeComponentSet.ClearAll();
        Key = 0;
    }

    internal static ulong KeyOf(BitSet include, BitSet exclude) => KeyOf(include, true) ^ KeyOf(exclude, false);

    private static ulong KeyOf(BitSet set, bool include)
    {
        var key = 0UL;
        for (var w = 0; w < set.sets.Length; w++)
        {
            for (var word = (uint)set.sets[w]; word != 0; word &= word - 1)
            {
                key ^= Mix((w * BitSet.SetBitLenght) + System.Numerics.BitOperations.TrailingZeroCount(word), include);
            }
        }

        return key;
    }

    private static ulong Mix(int id, bool include)
    {
        var x = ((ulong)(uint)id * 2UL) + (include ? 1UL : 0UL) + 1UL;
        x *= 0x9E3779B97F4A7C15UL;
        return x ^ (x >> 29);
    }

    public bool IsCompatible(BitSet componentBitSet) =>
        includeComponentSet.IsSubsetOf(componentBitSet) && !excludeComponentSet.AnyMatchingBits(componentBitSet);

    public override bool Equals(object? obj) =>
        obj is ComponentMask other
        && includeComponentSet.IsSame(other.includeComponentSet)
        && excludeComponentSet.IsSame(other.excludeComponentSet);

    public override int GetHashCode() =>
        HashCode.Combine(BitSet.Hash(includeComponentSet), BitSet.Hash(excludeComponentSet));

    public ComponentMask Clone() => new(includeComponentSet.Clone(), excludeComponentSet.Clone());
}
