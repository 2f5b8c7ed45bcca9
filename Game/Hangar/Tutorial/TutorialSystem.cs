using System.Collections;
using System.Numerics;
using EmberWings.Engine;
using Game.Hangar.Board;
using Game.Save;
using Korin.Core;
using Korin.Ecs;
using Korin.EcsBridge;
using Korin.Input;
using Korin.Save;
using Korin.Tutorial;
using Korin.UI;

namespace Game.Hangar.Tutorial;

/// <summary>
/// The first-merge lesson of a new player's first hangar visit: tap buy, drag the new gun onto the one on the
/// board, drag the merged gun onto the middle equipment pad, tap go. Only a board still as a new player has it
/// gets the lesson, so nothing a player paid for is ever cleared and the money is topped up once.
/// </summary>
public sealed class TutorialSystem : SystemBase
{
    /// <summary>The merge cell of the prepared gun.</summary>
    public const int firstGunIdx = 2;

    /// <summary>The merge cell the lesson's purchase goes to.</summary>
    public const int secondGunIdx = 11;

    /// <summary>The level a player has unlocked after the first mission, when the lesson is due.</summary>
    public const int LessonLevel = 2;

    public const float TapDistanceCm = 1f;
    public const float TapRestSeconds = 0.25f;
    public const float TapPressSeconds = 0.25f;
    public const float HighlightScale = 1.25f;

    /// <summary>Empty unless the lesson runs.</summary>
    public Routine? tutorialRoutine;

    /// <summary>The start-up step, before the board is filled from the record.</summary>
    public void OnAwake()
    {
        var data = SaveUtils.Load<PlayerData>();
        if (!IsDue(data))
        {
            return;
        }

        Q().RemoveComponentAll<SellAreaComp>();
        if (GetInjection<HangarTemplateReferences>()?.tutorialCanvas is { } canvas)
        {
            SceneObjectEntityCreation.Instantiate(world, canvas);
        }
        else
        {
            Log.Error("[Tutorial] The hangar has no tutorial canvas; the lesson runs without its hand");
        }

        Q().For((ref MergeAreaComp area) =>
        {
            if (area.mergeItemPicker is { } picker)
            {
                picker.items = picker.items.Length > 0 ? [picker.items[0]] : [];
                picker.itemsBeforeRandomization = [];
            }

            // Placed where the guide points, rather than reseeding the scene's random stream to land there.
            if (area.mergeCells is { Length: > secondGunIdx } cells)
            {
                Get<MergeAndLevelStartSystem>().nextPurchaseCell = cells[secondGunIdx];
            }
        });

        data.equipCells = [];
        data.mergeCells = [new CellData(PlayerData.firstGunId, firstGunIdx)];
        var price = GetInjection<MergeItemPriceScriptable>()?.GetCurrentGunPrice() ?? 0;
        if (data.currency < price)
        {
            data.currency = price;
        }

        tutorialRoutine = new Routine(MergeTutorial());
    }

    public void OnUpdate()
    {
        if (tutorialRoutine is not null && tutorialRoutine.Update())
        {
            tutorialRoutine = null;
        }
    }

    /// <summary>
    /// Whether this visit gets the lesson: the first mission is done, nothing was ever bought, and the one gun
    /// stands where a new player has it (mounted), or where the lesson put it on a visit left before buying.
    /// Any other board is the player's own and is kept as it is.
    /// </summary>
    public static bool IsDue(PlayerData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (data.lastUnlockedLevel != LessonLevel || data.numberOfItemsPurchased != 0)
        {
            return false;
        }

        var mounted = Held(data.equipCells);
        var onBoard = Held(data.mergeCells);
        var fresh = onBoard.Count == 0 && mounted is [{ mergeItemId: PlayerData.firstGunId, cellIdx: PlayerData.firstGunCellIdx }];
        var prepared = mounted.Count == 0 && onBoard is [{ mergeItemId: PlayerData.firstGunId, cellIdx: firstGunIdx }];
        return fresh || prepared;
    }

    public void ActivateMergeInput(bool activate) => Q().For((ref MergeAreaComp area) => area.disableInput = !activate);

    public IEnumerator MergeTutorial()
    {
        ActivateMergeInput(false);
        yield return null;

        var area = Q().Include<MergeAreaComp>().Singleton<MergeAreaComp>() is { pool1: not null } board ? board.ref1 : default;
        var ui = Q().Include<MergeUIComp>().Singleton<MergeUIComp>() is { pool1: not null } panel ? panel.ref1 : default;
        if (area.mergeCells is not { Length: > secondGunIdx } || area.equipCells is not { Length: > 2 } || ui.buyButton is null || ui.goButton is null)
        {
            Log.Error("[Tutorial] The hangar's board or buttons are not as the lesson needs them; no lesson this visit");
            ActivateMergeInput(true);
            yield break;
        }

        ui.shopButton?.SetInputActive(false);
        ui.goButton.SetInputActive(false);

        // The map would take the player out of the lesson; like the shop it waits for the next visit.
        Q().Include<SpawnerButtonComp>().For((ref ButtonComp button) =>
        {
            foreach (var widget in button.buttons ?? [])
            {
                if (widget is not null)
                {
                    widget.Interactable = false;
                }
            }
        });

        var buyAt = ScreenPoint(ui.buyButton);
        var tap = new TapTutorial(world, buyAt, false, TapDistanceCm, TapRestSeconds, TapPressSeconds, null, false);
        TutorialUtils.MoveHand(world, buyAt);
        TutorialUtils.ClickHand(world);
        var overlay = TutorialUtils.HighlightCanvas(world) is { pool1: not null } found ? found.ref1 : default;
        var hasOverlay = overlay.maskPool is not null;
        var highlight = default(Highlight);
        if (hasOverlay)
        {
            highlight = overlay.NewHighlight();
            highlight.SetPosSize(new HighlightPosSize(buyAt, Rect(ui.buyButton).Size * HighlightScale));
            overlay.ShowTint(true);
        }

        while (!ui.buyButton.clicked)
        {
            tap.OnUpdate();
            yield return null;
        }

        yield return null;
        ui.buyButton.SetInputActive(false);
        while (!area.mergeCells[firstGunIdx].entity.IsAlive())
        {
            yield return null;
        }

        FingerInput.ResetAll();
        ActivateMergeInput(true);
        if (hasOverlay)
        {
            overlay.ReleaseHighlight(highlight);
            overlay.ShowTint(false);
        }

        var gun1 = area.mergeCells[firstGunIdx].entity;
        var gun2 = area.mergeCells[secondGunIdx].entity;
        Vector2[] path = [ScreenPoint(gun1), gun2.IsAlive() ? ScreenPoint(gun2) : ScreenPoint(area.mergeCells[secondGunIdx].Transform.Position)];
        var drag = new DragAndDropTutorial(world, path, false, false, 10f, 0.5f, 10f, 2f, 1f, 1f);

        // The hand follows the guns themselves, so it goes where a held gun is carried.
        while (gun1.IsAlive() && gun2.IsAlive())
        {
            path[0] = ScreenPoint(gun1);
            path[1] = ScreenPoint(gun2);
            drag.OnUpdate();
            yield return null;
        }

        var equip = area.equipCells[PlayerData.firstGunCellIdx];
        while (FirstItemOnTheBoard(area.mergeCells) is { } item)
        {
            drag.OnUpdate();
            path[0] = ScreenPoint(item);
            path[1] = ScreenPoint(equip.Transform.Position);
            yield return null;
        }

        ui.goButton.SetInputActive(true);
        tap = new TapTutorial(world, ScreenPoint(ui.goButton), true, TapDistanceCm, TapRestSeconds, TapPressSeconds, null, false);
        while (!ui.goButton.IsDestroyed)
        {
            tap.OnUpdate();
            yield return null;
        }

        TutorialUtils.HideHand(world);
    }

    // The saved entries that hold an item; a saved board lists its empty cells too.
    private static List<CellData> Held(List<CellData>? cells) => cells is null ? [] : [.. cells.Where(c => !string.IsNullOrEmpty(c.mergeItemId))];

    private static Entity? FirstItemOnTheBoard(MergeCellMono[] cells)
    {
        foreach (var cell in cells)
        {
            if (cell is not null && cell.entity.IsAlive())
            {
                return cell.entity;
            }
        }

        return null;
    }

    private static RectTransform Rect(ButtonMono button) => button.SceneObject.GetBehaviour<RectTransform>() ?? button.SceneObject.AddBehaviour<RectTransform>();

    private static Vector2 ScreenPoint(ButtonMono button)
    {
        var rect = Rect(button);
        return rect.GetScreenRect(rect.Canvas?.EventCamera).Center;
    }

    private static Vector2 ScreenPoint(Entity item) => ScreenPoint(item.GetTransform().Position);

    private static Vector2 ScreenPoint(Vector3 world)
    {
        var p = Camera.Main?.WorldToScreenPoint(world) ?? Vector3.Zero;
        return new Vector2(p.X, p.Y);
    }
}
