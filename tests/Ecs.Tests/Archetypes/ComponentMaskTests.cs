/*
 * Tests ComponentMask, which pairs a set of required component ids with a set of forbidden ones.
 * Matching needs every required id present and no forbidden id present, equality compares both
 * sets by value, and Clone gives independent storage. TestWorld's Mask and Set helpers build the
 * inputs.
 */
using static Ecs.Tests.TestWorld;

namespace Ecs.Tests;

[Collection(EcsCollection.Name)]
public sealed class ComponentMaskTests
{
    public ComponentMaskTests(EcsFixture fixture)
    {
        _ = fixture;
    }

    /// <summary>
    /// An empty mask accepts any set here, even the empty one. A mask that requires and forbids the
    /// same id matches nothing: {1} breaks the exclusion and {} lacks the requirement. The last row
    /// has id 33 but not id 1, so both words must be checked.
    /// </summary>
    [Theory]
    [InlineData(new int[0], new int[0], new int[0], true)]
    [InlineData(new int[0], new int[0], new[] { 1, 2 }, true)]
    [InlineData(new[] { 1 }, new[] { 1 }, new[] { 1 }, false)]
    [InlineData(new[] { 1 }, new[] { 1 }, new int[0], false)]
    [InlineData(new[] { 1 }, new[] { 2 }, new[] { 1 }, true)]
    [InlineData(new[] { 1 }, new[] { 2 }, new[] { 1, 3 }, true)]
    [InlineData(new[] { 1 }, new[] { 2 }, new[] { 1, 2 }, false)]
    [InlineData(new[] { 1 }, new[] { 2 }, new[] { 2 }, false)]
    [InlineData(new[] { 1 }, new[] { 2 }, new[] { 3 }, false)]
    [InlineData(new[] { 1, 33 }, new int[0], new[] { 33 }, false)]
    public void MaskMatchesSetsWithEveryIncludeAndNoExclude(int[] include, int[] exclude, int[] ids, bool compatible) =>
        Assert.Equal(compatible, Mask(include, exclude).IsCompatible(Set(ids)));

    [Fact]
    public void MasksCompareAndHashByValue()
    {
        var mask = Mask([1, 2], [3]);
        // Listing the ids in another order sets the same bits, so the masks and their hash codes
        // must agree.
        var equal = Mask([2, 1], [3]);

        Assert.Equal(mask, equal);
        Assert.Equal(mask.GetHashCode(), equal.GetHashCode());
        Assert.NotEqual(mask, Mask([1, 2], [4]));
        Assert.NotEqual(mask, Mask([1, 2]));
        // A bit set, an unrelated object and null must compare as unequal without throwing.
        Assert.False(mask.Equals(mask.includeComponentSet));
        Assert.False(mask.Equals(new object()));
        Assert.False(mask.Equals(null));
    }

    [Fact]
    public void CloneSharesNoWordsWithItsMask()
    {
        var mask = Mask([1]);
        var clone = mask.Clone();

        Assert.Equal(mask, clone);
        // Both halves of the clone are changed, since sharing the words of either set would alter
        // the original mask too.
        clone.IncludeComponent(2);
        clone.ExcludeComponent(3);

        Assert.NotEqual(mask, clone);
        Assert.Equal([1], mask.includeComponentSet.Iterate());
        Assert.Empty(mask.excludeComponentSet.Iterate());
    }
}
