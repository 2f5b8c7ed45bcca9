/*
 * Exercises ECSChunkArray, which keeps its items in fixed-size chunks listed in itemArrays, so
 * that growth appends a chunk and leaves stored elements where they are. Each test builds its own
 * array from a chunk size of 64 and a starting number of chunks, writes through the ref that Add
 * returns and reads back by flat index. The indexer is bounded by the chunks that exist and not by
 * numberOfItems, which the owner may lower by hand.
 */
using System.Numerics;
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

        // The ref points into the first chunk before any growth. The write through it at the end
        // reaches array[5] only if that element never moved.
        ref var fifth = ref array[5];
        for (var i = 6; i < 64; i++)
        {
            array.Add();
        }

        Assert.Single(array.itemArrays);
        array.Add() = 640;
        Assert.Equal(2, array.itemArrays.Length);
        Assert.Equal(640, array.itemArrays[1][0]);
        // Item 129 has index 128, and 128 / 64 = 2, so it needs a third chunk.
        while (array.numberOfItems < 129)
        {
            array.Add();
        }

        Assert.Equal(3, array.itemArrays.Length);
        Assert.Same(firstChunk, array.itemArrays[0]);
        fifth = 55;
        Assert.Equal(55, array[5]);
    }

    /// <summary>
    /// Index 63 is the last slot of the single chunk. The negative cases lie on both sides of -64
    /// because -63 / 64 truncates to 0 while -64 / 64 is -1, and both must throw.
    /// </summary>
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

        Assert.Equal(0, array.numberOfItems);
    }

    [Fact]
    public void ArrayWithoutChunksMakesItsFirstOnFirstAdd()
    {
        var array = new ECSChunkArray<int>(64, 0);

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

        // Lowering the count drops neither chunks nor values, so slot 64 still reads 64 and the
        // next Add hands it out uncleared.
        array.numberOfItems = 64;

        Assert.Equal(64, array[64]);
        Assert.Equal(64, array.Add());
        Assert.Equal(2, array.itemArrays.Length);

        array.numberOfItems = 0;
        Assert.Equal(0, array.Add());
        Assert.Equal(2, array.itemArrays.Length);
    }

    // Chunks are made in batches ahead of need; whichever batch a chunk came from, the table grows by one chunk
    // at a time, every chunk is a fresh one of its own and a value written stays where it was written.
    [Theory]
    [InlineData(1, 0)]
    [InlineData(1, 1)]
    [InlineData(3, 1)]
    [InlineData(129, 1)]
    [InlineData(4500, 1)]
    [InlineData(4500, 0)]
    public void ChunksMadeAheadReachTheTableOneAtATimeFreshAndDistinct(int count, int firstChunks)
    {
        var ints = new ECSChunkArray<int>(64, firstChunks);
        var wide = new ECSChunkArray<Matrix4x4>(64, firstChunks);
        for (var i = 0; i < count; i++)
        {
            Assert.Equal(0, ints.Add());
            Assert.Equal(0, wide.Add().M11);
            ints[i] = i + 1;
            wide[i].M11 = i + 1;
            // Item i lives in chunk i / 64, so i = 63 expects one chunk and i = 64 expects two.
            Assert.Equal(Math.Max(firstChunks, (i / 64) + 1), ints.itemArrays.Length);
            Assert.Equal(ints.itemArrays.Length, wide.itemArrays.Length);
        }

        // Arrays compare by reference here, so a chunk listed twice would lower the distinct
        // count.
        Assert.Equal(ints.itemArrays.Length, ints.itemArrays.Distinct().Count());
        Assert.Equal(wide.itemArrays.Length, wide.itemArrays.Distinct().Count());
        Assert.All(ints.itemArrays, chunk => Assert.Equal(64, chunk.Length));
        for (var i = 0; i < count; i++)
        {
            Assert.Equal(i + 1, ints[i]);
            Assert.Equal(i + 1, wide[i].M11);
        }
    }
}
