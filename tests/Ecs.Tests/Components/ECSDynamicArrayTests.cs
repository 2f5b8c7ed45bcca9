/*
 * Exercises ECSDynamicArray, a list over one backing array that doubles when full. Items are
 * written through the ref from Add, and numberOfItems can be lowered from outside without clearing
 * anything. As a result the indexer is limited by the capacity, not by the count.
 */
using Korin.Ecs;

namespace Ecs.Tests;

public sealed class ECSDynamicArrayTests
{
    [Fact]
    public void FullArrayDoublesAndKeepsEveryIndex()
    {
        var array = new ECSDynamicArray<int>(32);
        for (var i = 0; i < 32; i++)
        {
            array.Add() = 100 + i;
        }

        Assert.Equal(32, array.items.Length);

        // The 33rd item forces growth from 32 to 64 slots; the returned ref must point into the
        // new array, or the 7 would be lost.
        ref var slot = ref array.Add();
        slot = 7;

        Assert.Equal(64, array.items.Length);
        Assert.Equal(33, array.numberOfItems);
        Assert.Equal(7, array[32]);
        for (var i = 0; i < 32; i++)
        {
            Assert.Equal(100 + i, array[i]);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void AddAfterTheOwnerLoweredTheCountHandsOutTheUnclearedSlot(int lowered)
    {
        var array = new ECSDynamicArray<int>(8);
        for (var i = 0; i < 5; i++)
        {
            array.Add() = 10 + i;
        }

        array.numberOfItems = lowered;

        // With lowered = 4 the slot still holds 10 + 4 = 14, and Add returns it as it is.
        Assert.Equal(10 + lowered, array[lowered]);
        Assert.Equal(10 + lowered, array.Add());
        Assert.Equal(lowered + 1, array.numberOfItems);
        Assert.Equal(8, array.items.Length);
    }

    [Theory]
    [InlineData(5, true)]
    [InlineData(7, true)]
    [InlineData(8, false)]
    [InlineData(-1, false)]
    public void IndexIsCheckedAgainstTheCapacityOnly(int index, bool served)
    {
        var array = new ECSDynamicArray<int>(8);
        for (var i = 0; i < 5; i++)
        {
            array.Add() = i;
        }

        // Indexes 5 and 7 lie past the five items but inside the eight slots, so they read as 0.
        if (served)
        {
            Assert.Equal(0, array[index]);
        }
        else
        {
            Assert.Throws<IndexOutOfRangeException>(() => array[index]);
        }
    }

    [Fact]
    public void ArrayMadeWithoutSlotsStillGrows()
    {
        // Doubling zero gives zero, so growth from an empty array needs a nonzero step.
        var array = new ECSDynamicArray<int>(0);

        array.Add() = 3;
        array.Add() = 4;

        Assert.Equal(2, array.numberOfItems);
        Assert.Equal([3, 4], array.items);
    }
}
