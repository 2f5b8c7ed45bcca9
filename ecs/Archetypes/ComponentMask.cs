/*
 * Holds two bit sets, filled through IncludeComponent and ExcludeComponent, that IsCompatible
 * tests against a component set. Equality and hash read the current bits, so a mask in use as a
 * dictionary key must not be changed; Clone gives one that can be.
 */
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
    }

    public void IncludeComponent(int componentPoolIdx) => includeComponentSet.SetBit(componentPoolIdx);

    public void ExcludeComponent(int componentPoolIdx) => excludeComponentSet.SetBit(componentPoolIdx);

    /// <summary>
    /// Including {1, 2} and excluding {3} accepts {1, 2, 5}, but rejects {1, 2, 3} for the excluded
    /// id and {1} for the missing one. A mask with no bits accepts every set.
    /// </summary>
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
