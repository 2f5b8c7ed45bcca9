/*
 * Pins down how BitSet stores component ids as bits in 32-bit words and how its operations treat
 * those words. An id selects word id / 32 and bit id % 32, and the fixture's registry gives a
 * factory-made set two words. The tests build sets with TestWorld.Set, then check iteration,
 * clearing, copying, comparison, hashing and the word count.
 */
using Korin.Ecs;
using static Ecs.Tests.TestWorld;

namespace Ecs.Tests;

[Collection(EcsCollection.Name)]
public sealed class BitSetTests
{
    public BitSetTests(EcsFixture fixture)
    {
        _ = fixture;
    }

    [Fact]
    public void NewSetHasTheFactoryWordCountAndNoBits()
    {
        var set = BitSetFactory.CreateComponentBitSet();

        Assert.Equal(2, set.sets.Length);
        Assert.Equal(BitSetFactory.ComponentNumberOfSets, set.sets.Length);
        Assert.Equal(0, set.NumberOfSetBits());
        Assert.Empty(set.Iterate());
        Assert.Equal(0, BitSet.Hash(set));
    }

    [Fact]
    public void IterateYieldsTheSetIdsAscending()
    {
        var set = Set(40, 5, 37);

        Assert.Equal([5, 37, 40], set.Iterate());
        Assert.Equal(3, set.NumberOfSetBits());
        Assert.True(set.IsBitSet(37));
        Assert.False(set.IsBitSet(36));
        // Enumeration goes forward only; a second pass needs a new enumerator.
        Assert.Throws<NotSupportedException>(() => set.Iterate().GetEnumerator().Reset());
    }

    [Fact]
    public void IdsAbove31LiveInTheSecondWord()
    {
        var set = Set(1, 33);

        // Id 1 sets bit 1 of word 0 and id 33 sets bit 1 of word 1, so both words read 2.
        Assert.Equal([2, 2], set.sets);
        set.ClearBit(33);
        Assert.Equal([2, 0], set.sets);
        Assert.True(set.IsBitSet(1));

        set.ClearAll();
        Assert.Equal([0, 0], set.sets);
        // Two words cover ids 0 to 63. Setting a higher id fails instead of growing the set.
        Assert.Throws<IndexOutOfRangeException>(() => set.SetBit(64));
    }

    [Fact]
    public void CopiesShareTheirWordsAndClonesDoNot()
    {
        var set = Set(3);
        var copy = set;
        var clone = set.Clone();

        // The clone becomes {3, 4} while the original, sharing its words with the copy, becomes
        // {3, 5}.
        clone.SetBit(4);
        copy.SetBit(5);

        Assert.False(clone.IsSame(set));
        Assert.False(set.IsBitSet(4));
        Assert.True(set.IsBitSet(5));
    }

    /// <summary>
    /// Ids 1 and 33 have the same bit position in different words, so {1} and {33} share nothing.
    /// An empty set is a subset of another set but has no bits in common with it, not even with
    /// another empty one.
    /// </summary>
    [Theory]
    [InlineData(new int[0], new int[0], true, true, false)]
    [InlineData(new[] { 1, 33 }, new[] { 1, 33 }, true, true, true)]
    [InlineData(new int[0], new[] { 1, 2 }, false, true, false)]
    [InlineData(new[] { 1, 33 }, new[] { 1 }, false, false, true)]
    [InlineData(new[] { 1 }, new[] { 1, 33 }, false, true, true)]
    [InlineData(new[] { 1 }, new[] { 33 }, false, false, false)]
    public void SetsCompareWordByWord(int[] ids, int[] otherIds, bool same, bool subset, bool shared)
    {
        var set = Set(ids);
        var other = Set(otherIds);

        Assert.Equal(same, set.IsSame(other));
        Assert.Equal(subset, set.IsSubsetOf(other));
        Assert.Equal(shared, set.AnyMatchingBits(other));
    }

    /// <summary>
    /// The words are [2, 0] and [2, 2]. Equal bits must not cancel out, as they would under XOR,
    /// which would give 0 for the second. Equal hashes therefore do not imply equal sets.
    /// </summary>
    [Fact]
    public void HashFoldsTheWordsTogether() => Assert.Equal(BitSet.Hash(Set(1)), BitSet.Hash(Set(1, 33)));

    /// <summary>
    /// The count includes id 0, so 32 components end at id 31 and fit one word, while 33 need a
    /// second. 155 / 32 rounds up to 5.
    /// </summary>
    [Theory]
    [InlineData(32, 1)]
    [InlineData(33, 2)]
    [InlineData(41, 2)]
    [InlineData(155, 5)]
    public void WordCountCoversEveryId(int numberOfComponents, int words) =>
        Assert.Equal(words, BitSetFactory.WordCountFor(numberOfComponents));
}
