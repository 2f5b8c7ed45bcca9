/*
 * Tests the two hooks that move a dictionary's entries to and from its keys and values lists.
 * OnBeforeSerialize refills the lists from the entries, and OnAfterDeserialize rebuilds the
 * entries from the lists, pairing them by position.
 */
using Korin.Save;

namespace Framework.Tests.Save;

public sealed class SerializedDictionaryTests
{
    [Fact]
    public void EntriesGoOutToTheListsAndComeBackFromThem()
    {
        var map = new SerializedDictionary<string, int> { ["a"] = 1, ["b"] = 2 };
        // The lists must be emptied before they are filled, or this would go out as a third key.
        map.keys.Add("stale");

        map.OnBeforeSerialize();

        Assert.Equal(["a", "b"], map.keys);
        Assert.Equal([1, 2], map.values);

        var copy = new SerializedDictionary<string, int> { ["old"] = 9 };
        copy.keys = ["x", "y"];
        copy.values = [7, 8, 99];
        copy.OnAfterDeserialize();

        // The old entry is gone, and 99 is ignored because no key pairs with it.
        Assert.Equal([new KeyValuePair<string, int>("x", 7), new("y", 8)], copy);
    }

    [Theory]
    [InlineData(new[] { "x", "x" }, new[] { 1, 2 }, typeof(ArgumentException))]
    [InlineData(new[] { "x", "y" }, new[] { 1 }, typeof(InvalidOperationException))]
    public void ARepeatedKeyOrAMissingValueFailsTheRebuild(string[] keys, int[] values, Type failure)
    {
        var map = new SerializedDictionary<string, int> { keys = [.. keys], values = [.. values] };

        // Exactly this type: an index running past the values would be an ArgumentOutOfRangeException.
        Assert.Throws(failure, map.OnAfterDeserialize);
    }
}
