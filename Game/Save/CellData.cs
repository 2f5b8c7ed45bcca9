namespace Game.Save;

/// <summary>One occupied (or, as the hangar writes it, possibly empty) cell of the merge board or the equipment.</summary>
public struct CellData
{
    /// <summary>The merge item in the cell; empty for an empty cell.</summary>
    public string mergeItemId;

    /// <summary>The cell's index on the merge board or among the equipment cells.</summary>
    public int cellIdx;

    public CellData()
    {
        mergeItemId = "";
    }

    public CellData(string mergeItemId, int cellIdx)
    {
        this.mergeItemId = mergeItemId;
        this.cellIdx = cellIdx;
    }
}
