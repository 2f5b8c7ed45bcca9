/*
 * Checks the pure rules behind the shop cards and the map nodes, with plain data and no running
 * scene.
 */
using Game.Hangar.Map;
using Game.Hangar.PlaneShop;
using Game.Save;

namespace Game.Tests.Hangar;

public sealed class ShopAndMapStateTests
{
    private static readonly PlaneItem[] Chain = [.. Enumerable.Range(1, 4).Select(i => new PlaneItem { id = $"plane_{i}", price = i * 1000 })];

    /// <summary>
    /// The current plane is Active and other owned ones are Bought; the rest are Buyable if first
    /// in the chain or right after an owned plane, else Locked. Owning only plane_3 therefore
    /// leaves plane_2 Locked but makes plane_4 Buyable.
    /// </summary>
    [Theory]
    [InlineData("plane_1", new[] { "plane_1" }, "Active Buyable Locked Locked")]
    [InlineData("plane_2", new[] { "plane_1", "plane_2" }, "Bought Active Buyable Locked")]
    [InlineData("plane_1", new[] { "plane_1", "plane_2", "plane_3" }, "Active Bought Bought Buyable")]
    [InlineData("plane_3", new[] { "plane_3" }, "Buyable Locked Active Buyable")]
    [InlineData("", new string[0], "Buyable Locked Locked Locked")]
    public void CardsFollowTheUnlockChain(string current, string[] owned, string states)
    {
        var data = new PlayerData { currentPlaneId = current, ownedPlaneIds = [.. owned] };

        Assert.Equal(states, string.Join(' ', Enumerable.Range(0, Chain.Length).Select(i => PlaneShopStates.StateOf(Chain, i, data))));
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(4, 0, 4)]
    [InlineData(5, 2, 0)]
    [InlineData(6, 2, 1)]
    [InlineData(9, 2, 4)]
    [InlineData(10, -1, -1)]
    [InlineData(-1, -1, -1)]
    public void ALevelFallsInTheChunkThatHoldsIt(int levelIdx, int chunk, int node)
    {
        // The empty middle chunk holds no level, so index 5 skips it and lands on node 0 of chunk
        // 2. Valid indices are 0 to 9; others return false with -1 for both outputs.
        MapChunk[] maps = [new() { levelCount = 5 }, new() { levelCount = 0 }, new() { levelCount = 5 }];
        var found = MapLayout.Locate(maps, levelIdx, out var c, out var n);

        Assert.Equal(chunk >= 0, found);
        Assert.Equal((chunk, node), (c, n));
        Assert.Equal(10, MapLayout.TotalLevels(maps));
    }

    /// <summary>
    /// With node 1 as the current one, nodes 0, 1 and 2 cover all three states.
    /// </summary>
    [Fact]
    public void NodesBeforeTheCurrentOneAreCompletedAndAfterItLocked() =>
        Assert.Equal(
            [MapLayout.NodeState.Completed, MapLayout.NodeState.Current, MapLayout.NodeState.Locked],
            Enumerable.Range(0, 3).Select(i => MapLayout.StateOf(i, 1)));
}
