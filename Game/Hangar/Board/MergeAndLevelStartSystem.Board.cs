using System.Numerics;
using EmberWings.Engine;
using Game.Save;
using Game.Weapons;
using Korin.Core;
using Korin.Ecs;
using Korin.EcsBridge;
using Korin.Save;
using Korin.Tween;
using SDK;

namespace Game.Hangar.Board;

/// <summary>
/// Runs the merge board: fills it from the player record and saves it back after every change, the finger's
/// drags, buying, and the take-off. The board invariant holds after every step: a cell's entity is an item
/// exactly when that item's cell is the cell.
/// </summary>
public sealed partial class MergeAndLevelStartSystem : SystemBase
{
    public const float InputRadius = 0.2f;
    public const string CannotLoadCellData = "Cannot load cell data ";

    /// <summary>Empty until the take-off starts.</summary>
    public Routine? takeOffRoutine;

    /// <summary>The item being dragged, <see cref="Entity.Null"/> otherwise.</summary>
    public Entity selectedItemEntity = Entity.Null;

    public Plane inputProjectionPlane;

    private HangarHooks Hooks => GetInjection<HangarHooks>() ?? fallbackHooks;

    private static readonly HangarHooks fallbackHooks = new();

    /// <summary>The start-up step: the analytics event, the board from the record, the price, the mounted equipment.</summary>
    public void OnAwake()
    {
        var data = SaveUtils.Load<PlayerData>();
        Hooks.sendProgressEvent(CustomEventNames.MergeStarted, data.currency, Hooks.levelNo());
        var board = Q().Include<MergeAreaComp>().Singleton();
        if (board.IsAlive())
        {
            ref var area = ref board.GetComponent<MergeAreaComp>();
            Fill(data.equipCells, area.equipCells);
            Fill(data.mergeCells, area.mergeCells);
        }

        Equip();
        UpdateButtonStates();
    }

    /// <summary>Puts the items of a saved list into their cells; entries that cannot be placed are logged and skipped.</summary>
    public void Fill(List<CellData>? list, MergeCellMono[]? cells)
    {
        if (list is null || cells is null)
        {
            return;
        }

        var table = GetInjection<MergeItemTable>();
        foreach (var cell in list)
        {
            if (string.IsNullOrEmpty(cell.mergeItemId))
            {
                continue;
            }

            var template = table?.GetTemplate(cell.mergeItemId);
            var inRange = cell.cellIdx >= 0 && cell.cellIdx < cells.Length && cells[cell.cellIdx] is not null;

            // A second entry for a cell that is already filled would orphan the first item and lose it at the
            // next save; the first entry keeps the cell.
            var free = inRange && !cells[cell.cellIdx].entity.IsAlive();
            if (template is null || !free)
            {
                Log.Error(CannotLoadCellData + $"{cell.cellIdx} {cell.mergeItemId} {template is null}");
                continue;
            }

            var target = cells[cell.cellIdx];
            var item = SceneObjectEntityCreation.Instantiate(world, template);
            if (!item.IsAlive() || !item.HasComponent<MergeItemComp>())
            {
                Log.Error(CannotLoadCellData + $"{cell.cellIdx} {cell.mergeItemId} {template is null}");
                if (item.IsAlive())
                {
                    item.Destroy();
                }

                continue;
            }

            target.entity = item;
            item.GetComponent<MergeItemComp>().cellMono = target;
            SetMergeItemPos(item, target);
        }
    }

    /// <summary>Stands the item in the cell, ending any tween that was moving it.</summary>
    public static void SetMergeItemPos(Entity item, MergeCellMono cell)
    {
        item.ForceCompleteTween();
        var transform = item.GetTransform();
        var yaw = item.GetComponent<MergeItemComp>().rotationAroundY;
        transform.Position = cell.Transform.Position;
        transform.Rotation = cell.Transform.Rotation * Rotations.Euler(0f, yaw, 0f);
    }

    /// <summary>Writes both cell lists of the live record, one entry per cell in cell order, empty cells included.</summary>
    public void Save()
    {
        var data = SaveUtils.Load<PlayerData>();
        if (data.mergeCells is null)
        {
            Log.Error("Merge Cells list is null, not supposed to happen");
            data.mergeCells = [];
        }

        if (data.equipCells is null)
        {
            Log.Error("Equip Cells list is null, not supposed to happen");
            data.equipCells = [];
        }

        var board = Q().Include<MergeAreaComp>().Singleton();
        if (!board.IsAlive())
        {
            return;
        }

        ref var area = ref board.GetComponent<MergeAreaComp>();
        Write(data.mergeCells, area.mergeCells);
        Write(data.equipCells, area.equipCells);
    }

    private static void Write(List<CellData> list, MergeCellMono[]? cells)
    {
        list.Clear();
        if (cells is null)
        {
            return;
        }

        for (var i = 0; i < cells.Length; i++)
        {
            var held = cells[i]?.entity ?? Entity.Null;
            var id = held.IsAlive() && held.HasComponent<MergeItemComp>() ? held.GetComponent<MergeItemComp>().id ?? string.Empty : string.Empty;
            list.Add(new CellData(id, i));
        }
    }
}
