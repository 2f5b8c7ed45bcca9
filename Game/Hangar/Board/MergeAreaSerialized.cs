/*
 * Carries the merge board's component for authoring and reports the first empty slot, merge cells
 * before equipment cells. A missing array passes as empty, and a null result means no problem.
 */
using Korin.EcsBridge;

namespace Game.Hangar.Board;

public sealed class MergeAreaSerialized : SerializedComponent<MergeAreaComp>
{
    /// <summary>Shown while authoring: every cell slot must name a cell.</summary>
    public string? CH_Validate()
    {
        foreach (var cell in component.mergeCells ?? [])
        {
            if (cell is null)
            {
                return "NULL CELL";
            }
        }

        foreach (var cell in component.equipCells ?? [])
        {
            if (cell is null)
            {
                return "NULL CELL";
            }
        }

        return null;
    }
}
