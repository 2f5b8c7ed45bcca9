using Korin.Save;

namespace Framework.Tests.Save;

public sealed class SerializedDictionaryTests
{
    [Fact]
    public void EntriesGoOutToTheListsAndComeBackFromThem()
    {
        var map = new SerializedDictionary<string, int> { ["a"] = 1, ["b"] = 2 };
        map.keys.Add("stale");

        map.OnBeforeSerialize();

        Assert.Equal(["a", "b"], map.keys);
        Assert.Equal([1, 2], map.values);

        var copy = new SerializedDictionary<string, int> { ["old"] = 9 };
        copy.keys = ["x", "y"];
        copy.values = [7, 8, 99];
        copy.OnAfterDeserialize();

        Assert.Equal([new KeyValuePair<string, int>("x", 7), new("y", 8)], copy);
    }

    [Theory]
    [InlineData(new[] { "x", "x" }, new[] { 1, 2 })]
    [InlineData(new[] { "x", "y" }, new[] { 1 })]
    public void ARepeatedKeyOrAMissingValueFailsTheRebuild(string[] keys, int[] values)
    {
        var map = new SerializedDictionary<string, int> { keys = [.. keys], values = [.. values] };

        Assert.ThrowsAny<Exception>(map.OnAfterDeserialize);
    }
}
