namespace Game.Hangar.Map;

/// <summary>Where a level falls on the campaign map, and how each node of the shown chunk looks.</summary>
public static class MapLayout
{
    /// <summary>A node's look relative to the next level to play.</summary>
    public enum NodeState
    {
        Completed,
        Current,
        Locked,
    }

    /// <summary>
    /// Finds the chunk holding the 0-based level <paramref name="levelIdx"/> and its node within it. False when
    /// the level lies past the map (or before it, for a record that holds no level yet); chunks with no levels
    /// (or a negative count, which an authoring slip can give) hold none.
    /// </summary>
    public static bool Locate(IReadOnlyList<MapChunk?> maps, int levelIdx, out int chunk, out int node)
    {
        ArgumentNullException.ThrowIfNull(maps);
        chunk = -1;
        node = -1;
        if (levelIdx < 0)
        {
            return false;
        }

        var remaining = levelIdx;
        for (var i = 0; i < maps.Count; i++)
        {
            var count = Math.Max(0, maps[i]?.levelCount ?? 0);
            if (remaining < count)
            {
                chunk = i;
                node = remaining;
                return true;
            }

            remaining -= count;
        }

        return false;
    }

    /// <summary>The number of level nodes on the whole map.</summary>
    public static int TotalLevels(IReadOnlyList<MapChunk?> maps)
    {
        ArgumentNullException.ThrowIfNull(maps);
        var total = 0;
        foreach (var map in maps)
        {
            total += Math.Max(0, map?.levelCount ?? 0);
        }

        return total;
    }

    public static NodeState StateOf(int node, int currentNode) =>
        node < currentNode ? NodeState.Completed : node == currentNode ? NodeState.Current : NodeState.Locked;
}
