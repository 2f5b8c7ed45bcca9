namespace Korin.Ecs;

/// <summary>
/// Turns tag names into the numbers 1, 2, 3 in the order they are first asked for. The numbers depend on
/// that order, not on the text, so they are valid for this run only; 0 means no tag.
/// </summary>
public static class Tag
{
    // Worlds on other threads (tests, tools) may ask at the same time.
    private static readonly Lock gate = new();
    private static readonly Dictionary<string, int> tagNameToTagHash = [];
    private static readonly Dictionary<int, string> tagHashToTagName = [];
    private static int tagCounter = 1;

    /// <summary>The name's number; a name not seen before is registered with the next number.</summary>
    public static int Hash(string tagName)
    {
        lock (gate)
        {
            return HashLocked(tagName);
        }
    }

    /// <summary>The name registered for a number; a number never handed out fails with a missing key.</summary>
    public static string TagHashToTagName(int hash)
    {
        lock (gate)
        {
            return tagHashToTagName[hash];
        }
    }

    /// <summary>Start-up hook: forgets every name, so numbering starts at 1 again.</summary>
    public static void Reset()
    {
        lock (gate)
        {
            tagCounter = 1;
            tagNameToTagHash.Clear();
            tagHashToTagName.Clear();
        }
    }

    private static int HashLocked(string tagName)
    {
        if (tagNameToTagHash.TryGetValue(tagName, out var number))
        {
            return number;
        }

        number = tagCounter++;
        tagNameToTagHash.Add(tagName, number);
        tagHashToTagName.Add(number, tagName);
        return number;
    }
}
