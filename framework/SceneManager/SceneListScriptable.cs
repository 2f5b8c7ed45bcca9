namespace Korin.SceneManager;

/// <summary>
/// An authored level list: slot i holds the scene of level i (slot 0 is unused), and the later part of the
/// list repeats after the last level.
/// </summary>
public sealed class SceneListScriptable
{
    public SceneRef[] scenes = [];

    /// <summary>
    /// The scene path of <paramref name="levelNo"/>; past the last level the slots from
    /// <paramref name="repeatStartLevel"/> (-1: a third into the list) on repeat. Empty only for a list without levels.
    /// </summary>
    public string GetScene(int levelNo, int repeatStartLevel)
    {
        var slot = LevelSlots.Map(levelNo, repeatStartLevel, scenes.Length, nameof(SceneListScriptable));
        return slot < 0 ? string.Empty : scenes[slot]?.scenePath ?? string.Empty;
    }

    /// <summary>A new list whose level i + 1 plays this list's slot <c>newOrder[i]</c>; this list stays as it is.</summary>
    public SceneListScriptable ChangeLevelOrder(IReadOnlyList<int> newOrder)
    {
        ArgumentNullException.ThrowIfNull(newOrder);
        var reordered = new SceneRef[newOrder.Count + 1];
        reordered[0] = new SceneRef();
        for (var i = 0; i < newOrder.Count; i++)
        {
            reordered[i + 1] = new SceneRef { scenePath = scenes[newOrder[i]]?.scenePath ?? string.Empty };
        }

        return new SceneListScriptable { scenes = reordered };
    }
}
