namespace EmberWings.Engine;

/// <summary>
/// The project's 32 layers by name. The table is fixed at build time so that layer indices stored in
/// authored content and masks computed at start-up never disagree.
/// </summary>
public static class Layers
{
    public const int Count = 32;

    public const int Default = 0;
    public const int TransparentFX = 1;
    public const int IgnoreRaycast = 2;
    public const int Player = 3;
    public const int Water = 4;
    public const int UI = 5;
    public const int AvoidanceLayer = 6;
    public const int Enemy = 7;
    public const int Killed = 8;
    public const int MergeItem = 9;
    public const int Ally = 10;
    public const int MiniMap = 11;

    /// <summary>Every layer.</summary>
    public const int AllLayers = ~0;

    /// <summary>The mask queries use when none is given: everything but "Ignore Raycast".</summary>
    public const int DefaultRaycastLayers = ~(1 << IgnoreRaycast);

    // Unnamed slots are empty strings, so a lookup of "" never resolves to a real layer.
    private static readonly string[] names =
    [
        "Default", "TransparentFX", "Ignore Raycast", "Player", "Water", "UI", "AvoidanceLayer", "Enemy",
        "Killed", "MergeItem", "Ally", "MiniMap", "", "", "", "",
        "", "", "", "", "", "", "", "",
        "", "", "", "", "", "", "", "",
    ];

    /// <summary>The index of a named layer, or -1 when no layer has that name.</summary>
    public static int NameToLayer(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (name.Length == 0)
        {
            return -1;
        }

        for (var i = 0; i < Count; i++)
        {
            if (string.Equals(names[i], name, StringComparison.Ordinal))
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>The name of a layer; empty for an unnamed or out-of-range index.</summary>
    public static string LayerToName(int layer) => (uint)layer < Count ? names[layer] : string.Empty;

    /// <summary>The mask of the named layers; names that resolve to no layer add nothing.</summary>
    public static int GetMask(params string[] layerNames)
    {
        ArgumentNullException.ThrowIfNull(layerNames);
        var mask = 0;
        foreach (var name in layerNames)
        {
            var layer = name is null ? -1 : NameToLayer(name);
            if (layer >= 0)
            {
                mask |= 1 << layer;
            }
        }

        return mask;
    }

    internal static bool InMask(int layer, int mask) => (mask & (1 << layer)) != 0;
}
