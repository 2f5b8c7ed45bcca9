using EmberWings.Engine;
using Korin.Ecs;

namespace Game.Hangar.Board;

/// <summary>The merge board: its cells in authored order (a cell's place is its index), what buying yields, and its effects.</summary>
public struct MergeAreaComp : IComponent
{
    public MergeItemPicker mergeItemPicker;

    /// <summary>While set the board ignores touches; a held drag freezes.</summary>
    public bool disableInput;

    public MergeCellMono[] mergeCells;

    /// <summary>Equipment cell i mounts on the plane's weapon position i.</summary>
    public MergeCellMono[] equipCells;

    public Template? buySoundTemplate;
    public Template? gunPlacementSoundTemplate;

    /// <summary>The floating world text ("MAXED", "+5 ARMOR").</summary>
    public Template? mergeAreaTextEffectTemplate;
}
