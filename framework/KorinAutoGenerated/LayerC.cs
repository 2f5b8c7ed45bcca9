/*
 * Pairs each layer name, a compile-time constant, with the index the engine gives for it, looked
 * up once when the class is initialised. The names have to match the engine's layer setup, and a
 * new layer needs both a constant and an index field.
 */
using EmberWings.Engine;

/// <summary>The project's named layers and the indices the engine resolves them to.</summary>
public static class LayerC
{
    public const string Default = "Default";
    public const string TransparentFX = "TransparentFX";
    /// <summary>
    /// The layer's real name has a space, which the identifier replaces with an underscore.
    /// </summary>
    public const string Ignore_Raycast = "Ignore Raycast";
    public const string Player = "Player";
    public const string Water = "Water";
    public const string UI = "UI";
    public const string AvoidanceLayer = "AvoidanceLayer";
    public const string Enemy = "Enemy";
    public const string Killed = "Killed";
    public const string MergeItem = "MergeItem";
    public const string Ally = "Ally";
    public const string MiniMap = "MiniMap";

    /// <summary>
    /// Holds an index, not a bit mask, and keeps the value found at initialisation for the rest of
    /// the run.
    /// </summary>
    public static readonly int DefaultLayer = Layers.NameToLayer(Default);
    public static readonly int TransparentFXLayer = Layers.NameToLayer(TransparentFX);
    public static readonly int Ignore_RaycastLayer = Layers.NameToLayer(Ignore_Raycast);
    public static readonly int PlayerLayer = Layers.NameToLayer(Player);
    public static readonly int WaterLayer = Layers.NameToLayer(Water);
    public static readonly int UILayer = Layers.NameToLayer(UI);
    /// <summary>
    /// The suffix is added even though the name already ends in Layer, hence the doubled word.
    /// </summary>
    public static readonly int AvoidanceLayerLayer = Layers.NameToLayer(AvoidanceLayer);
    public static readonly int EnemyLayer = Layers.NameToLayer(Enemy);
    public static readonly int KilledLayer = Layers.NameToLayer(Killed);
    public static readonly int MergeItemLayer = Layers.NameToLayer(MergeItem);
    public static readonly int AllyLayer = Layers.NameToLayer(Ally);
    public static readonly int MiniMapLayer = Layers.NameToLayer(MiniMap);
}
