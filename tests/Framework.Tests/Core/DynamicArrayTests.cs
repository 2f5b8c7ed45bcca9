/*
 * Checks a growable list that exposes its storage: the backing array is public and elements are
 * returned by reference. Count marks the used part, and slots beyond it can still hold old values.
 * The tests cover growth, order after inserting and removing, reuse of slots, equality and
 * copying.
 */
using Korin.Core;
using Korin.Ecs;

namespace Framework.Tests.Core;

public sealed class DynamicArrayTests
{
    private static DynamicArray<string> Of(int capacity, params string[] items)
    {
        var list = new DynamicArray<string>(capacity);
        foreach (var item in items)
        {
            list.Add(item);
        }

        return list;
    }

    [Fact]
    public void GrowingDoublesTheCapacityAndKeepsTheContents()
    {
        // The third item does not fit in two slots, so the array doubles to 4 while Count is 3.
        var list = Of(2, "a", "b", "c");
        Assert.Equal(4, list.items.Length);
        Assert.Equal(["a", "b", "c"], list);
    }

    [Fact]
    public void ACapacityOfZeroGrows()
    {
        // Doubling zero gives zero, so growth from an empty array needs a larger step.
        var list = new DynamicArray<int>(0);
        list.Add(1);
        list.Add(2);
        Assert.Equal([1, 2], list);
    }

    [Fact]
    public void RemoveAndInsertKeepTheOrder()
    {
        var list = Of(4, "a", "b", "c");
        list.RemoveAt(0);
        Assert.Equal(["b", "c"], list);
        Assert.Equal(2, list.Count);

        list = Of(2, "a", "b");
        // The list is full, so this insert has to grow the array as well as shift "b" up.
        list.Insert(1, "x");
        Assert.Equal(["a", "x", "b"], list);
        // An index equal to Count is allowed and appends.
        list.Insert(3, "z");
        Assert.Equal(["a", "x", "b", "z"], list);
        Assert.True(list.Remove("x"));
        Assert.False(list.Remove("q"));
        Assert.Equal(["a", "b", "z"], list);
        // With three items left, index 3 is out of range even though the array still has a slot
        // there.
        Assert.Throws<ArgumentOutOfRangeException>(() => list.RemoveAt(3));
    }

    [Fact]
    public void SlotsAreHandedOutByReferenceAndKeepOldContents()
    {
        var list = new DynamicArray<(int X, int Y)>(4);
        list.Add((1, 1));
        // The indexer returns a reference, so this changes the stored tuple and not a copy.
        list[0].X = 5;
        Assert.Equal((5, 1), list[0]);

        list.Clear();
        // Clear resets the count without wiping the slots. Add without an argument hands out the
        // next slot as it was, so a caller must overwrite old fields.
        Assert.Equal((5, 1), list.Add());
        Assert.Equal((5, 1), list[3 - 3]);
    }

    [Fact]
    public void IndexOfUsesTheElementsOwnEquality()
    {
        // Same index and generation; the world is not compared (none is needed here).
        var list = new DynamicArray<Entity>(2) { new Entity(null, 3, 1), new Entity(null, 4, 0) };
        Assert.Equal(0, list.IndexOf(new Entity(null, 3, 1)));
        Assert.Equal(-1, list.IndexOf(new Entity(null, 3, 2)));
        Assert.Contains(new Entity(null, 4, 0), list);
    }

    [Fact]
    public void CopyEnumerateAndText()
    {
        var list = Of(4, "a", "b", "c");
        var target = new string[5];
        // Copies the three used items from offset 1, leaving both ends of the target untouched.
        list.CopyTo(target, 1);
        Assert.Equal(["a", "b", "c"], target[1..4]);
        Assert.Null(target[0]);
        Assert.Null(target[4]);
        Assert.Equal("DynamicArray[3]", list.ToString());

        using var e = list.GetEnumerator();
        Assert.True(e.MoveNext());
        Assert.Equal("a", e.Current);
    }
}
