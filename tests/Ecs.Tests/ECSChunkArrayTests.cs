/*
 * Pins how ECSChunkArray grows, indexes and reuses slots, using int arrays with 64 items per
 * chunk. Growth must add single chunks without relocating data, indexing must depend on the chunks
 * alone, and Add must follow whatever numberOfItems its owner has set.
 */
using Korin.Ecs;

namespace Ecs.Tests;

public sealed class ECSChunkArrayTests
{
    [Fact]
    public void GrowsOneChunkAtATimeWithoutMovingAnElement()
    {
        var array = new ECSChunkArray<int>(64, 1);
        var firstChunk = array.itemArrays[0];
        for (var i = 0; i < 6; i++)
        {
            array.Add() = i;
        }

        // Held across two growths; if growing copied elements, the later write of 55 would land in
        // an abandoned chunk and array[5] would still read 5.
        ref var fifth = ref array[5];
        for (var i = 6; i < 64; i++)
        {
            array.Add();
        }

        Assert.Single(array.itemArrays);
        // The first chunk is exactly full at 64 items, so this one becomes slot 0 of a second
        // chunk.
        array.Add() = 640;
        Assert.Equal(2, array.itemArrays.Length);
        Assert.Equal(640, array.itemArrays[1][0]);
        while (array.numberOfItems < 129)
        {
            array.Add();
        }

        Assert.Equal(3, array.itemArrays.Length);
        Assert.Same(firstChunk, array.itemArrays[0]);
        fifth = 55;
        Assert.Equal(55, array[5]);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(63, true)]
    [InlineData(64, false)]
    [InlineData(-1, false)]
    [InlineData(-63, false)]
    [InlineData(-64, false)]
    [InlineData(-65, false)]
    public void IndexIsServedInsideTheChunksWhateverTheCount(int index, bool served)
    {
        var array = new ECSChunkArray<int>(64, 1);

        if (served)
        {
            Assert.Equal(0, array[index]);
        }
        else
        {
            Assert.Throws<IndexOutOfRangeException>(() => array[index]);
        }

        // Reading a slot beyond the count neither throws nor counts it as an item.
        Assert.Equal(0, array.numberOfItems);
    }

    [Fact]
    public void ArrayWithoutChunksMakesItsFirstOnFirstAdd()
    {
        var array = new ECSChunkArray<int>(64, 0);

        // With no chunk at all even index 0 is out of range, until the first Add makes one.
        Assert.Throws<IndexOutOfRangeException>(() => array[0]);
        array.Add() = 9;

        Assert.Single(array.itemArrays);
        Assert.Equal(9, array[0]);
    }

    [Fact]
    public void AddAfterTheOwnerLoweredTheCountReusesTheSlotWithoutGrowing()
    {
        var array = new ECSChunkArray<int>(64, 1);
        for (var i = 0; i < 65; i++)
        {
            array.Add() = i;
        }

        array.numberOfItems = 64;

        Assert.Equal(64, array[64]);
        Assert.Equal(64, array.Add());
        Assert.Equal(2, array.itemArrays.Length);

        // A count of zero restarts at slot 0, whose old value 0 comes back, and both chunks stay
        // allocated.
        array.numberOfItems = 0;
        Assert.Equal(0, array.Add());
        Assert.Equal(2, array.itemArrays.Length);
    }
}
