/*
 * Turns finger input into changes of the board. A press picks an item and fixes a drag plane
 * through it, later steps slide the item along that plane, and the release sells it or places it
 * at the nearest cell, where it moves, merges, swaps or goes back. Between steps the gesture lives
 * in selectedItemEntity and inputProjectionPlane. Selling and placing must settle the links
 * between cells and items before CompleteInput runs, because that saves the board from the cells
 * and then mounts the equipment.
 */
using System.Globalization;
using System.Numerics;
using EmberWings.Engine;
using Game.Save;
using Game.Weapons;
using Korin.Ecs;
using Korin.EcsBridge;
using Korin.Input;
using Korin.Save;
using Korin.Tween;

namespace Game.Hangar.Board;

public sealed partial class MergeAndLevelStartSystem
{
    private const float PickUpDistance = 1000f;
    /// <summary>
    /// Added to world Y after the projection, so the item hovers over its plane; the lifted
    /// position is also the drop point that Place measures from.
    /// </summary>
    private const float DragLift = 0.25f;
    /// <summary>
    /// Only the dragged item waits, so it arrives 0.3 after the release and the item it displaces
    /// after 0.15.
    /// </summary>
    private const float SwapDelay = 0.15f;
    private const float SwapDuration = 0.15f;

    /// <summary>The finger's gesture on the board: pick up, follow, and on release sell or place.</summary>
    public void UpdateMergeArea()
    {
        // Outside any walk: a gesture ends by mounting the equipment, whose old weapons must be gone at once.
        var board = Q().Include<MergeAreaComp>().Singleton();
        if (board.IsAlive())
        {
            UpdateMergeArea(ref board.GetComponent<MergeAreaComp>());
        }
    }

    private void UpdateMergeArea(ref MergeAreaComp area)
    {
        // While input is disabled, a held item keeps its selection and stays where it is.
        if (area.disableInput)
        {
            return;
        }

        var camera = Camera.Main;
        if (camera is null)
        {
            return;
        }

        var finger = FingerInput.Default();
        var ray = camera.ScreenPointToRay(new Vector3(finger.pos, 0f));

        // An item that died under the finger (sold by code, the scene's end) must not lock the board for good.
        if (!selectedItemEntity.IsNull() && !selectedItemEntity.IsAlive())
        {
            selectedItemEntity = Entity.Null;
        }

        if (selectedItemEntity.IsNull() && finger.downThisFrameNoUI)
        {
            PickUp(ray);
        }

        if (!selectedItemEntity.IsAlive())
        {
            return;
        }

        // A pick-up runs on into this part, so the item follows the ray from the very step of the
        // press.
        var item = selectedItemEntity;
        var transform = item.GetTransform();
        transform.Position = Follow(ray, transform.Position);
        if (!finger.upThisFrame)
        {
            return;
        }

        // The sale is tested first because Place takes any drop, however far from the cells. The
        // mask holds only the default layer, so the dragged item, picked on the merge item layer,
        // does not block the ray to the sell area.
        if (Physics.Raycast(ray, out var hit, PickUpDistance, 1 << LayerC.DefaultLayer)
            && hit.Collider!.KorGetEntity() is var hitEntity && hitEntity.IsAlive() && hitEntity.HasComponent<SellAreaComp>())
        {
            Sell(ref area, item, hitEntity, camera);
        }
        else
        {
            Place(ref area, item, transform.Position, camera);
        }

        CompleteInput();
    }

    private void PickUp(Ray ray)
    {
        // The sphere's radius lets a touch that narrowly misses an item still pick it up.
        if (!Physics.SphereCast(ray, InputRadius, out var hit, PickUpDistance, 1 << LayerC.MergeItemLayer))
        {
            return;
        }

        var entity = hit.Collider!.KorGetEntity();
        // An item without a cell is refused, since Place relies on the old cell to send the item
        // back or to empty it.
        if (!entity.IsAlive() || !entity.HasComponent<MergeItemComp>() || entity.GetComponent<MergeItemComp>().cellMono is null)
        {
            return;
        }

        selectedItemEntity = entity;
        var transform = entity.GetTransform();
        var up = transform.Up;
        // A zero-length up axis gives a zero normal, which Follow treats like a parallel ray, so
        // the item then stays put. Otherwise the plane passes through the item: up (0, 1, 0) at
        // height 2 gives D = -2.
        var normal = up.Length() <= 1e-5f ? Vector3.Zero : Vector3.Normalize(up);
        inputProjectionPlane = new Plane(normal, -Vector3.Dot(normal, transform.Position));
    }

    /// <summary>
    /// Intersects the ray with the plane fixed at pick-up, so the lift does not add up from step to
    /// step. With the plane at height 2 and a ray straight down from height 10, d is -1 and t is
    /// (-10 + 2) / -1 = 8, which puts the item at 2.25. A parallel ray or a plane behind the ray
    /// leaves the position unchanged.
    /// </summary>
    private Vector3 Follow(Ray ray, Vector3 position)
    {
        var normal = inputProjectionPlane.Normal;
        var d = Vector3.Dot(ray.Direction, normal);
        if (MathF.Abs(d) < MathF.Max(1e-6f * MathF.Abs(d), float.Epsilon * 8f))
        {
            return position;
        }

        var t = (-Vector3.Dot(ray.Origin, normal) - inputProjectionPlane.D) / d;
        return t > 0f ? ray.GetPoint(t) + new Vector3(0f, DragLift, 0f) : position;
    }

    private void Sell(ref MergeAreaComp area, Entity item, Entity sellArea, Camera camera)
    {
        var sell = sellArea.GetComponent<SellAreaComp>();
        var data = SaveUtils.Load<PlayerData>();
        data.currency = Currency.Add(data.currency, sell.sellPrice);

        // The item lives on until its shrinking tween ends, so its cell is emptied now; otherwise
        // the save at the end of the gesture would still record it there.
        var cell = item.GetComponent<MergeItemComp>().cellMono;
        if (cell is not null && cell.entity == item)
        {
            cell.entity = Entity.Null;
        }

        item.Tween(false)
            .ScaleTo(0.12f, new Vector3(1.15f), Easing.Linear)
            .ScaleTo(0.08f, new Vector3(0.1f), Easing.Linear)
            .AddCallback(() => DestroyIfAlive(item));
        selectedItemEntity = Entity.Null;

        if (sell.textEffect is { } effect)
        {
            var at = sellArea.GetTransform().Position;
            // A zero vector has no direction to look along, hence the fallback to no rotation.
            var look = at - camera.Transform.Position;
            FloatText(effect, at, look.LengthSquared() > 0f ? Rotations.LookRotation(look) : Quaternion.Identity,
                "+$" + sell.sellPrice.ToString(CultureInfo.InvariantCulture), 0.1f, 0.25f);
        }

        Play(area.buySoundTemplate);
    }

    private void Place(ref MergeAreaComp area, Entity item, Vector3 p, Camera camera)
    {
        // No distance limit applies, so the target is null only when the area has no cells at all.
        var target = NearestCell(in area, p, out var isEquip);
        ref var comp = ref item.GetComponent<MergeItemComp>();
        var old = comp.cellMono!;
        if (target is null)
        {
            SetMergeItemPos(item, old);
        }
        else if (!target.entity.IsAlive())
        {
            old.entity = Entity.Null;
            comp.cellMono = target;
            target.entity = item;
            SetMergeItemPos(item, target);
            if (isEquip)
            {
                EquipTextEffects(in area, item, camera);
            }
        }
        else if (target.entity == item)
        {
            SetMergeItemPos(item, target);
        }
        else
        {
            var other = target.entity;
            ref var otherComp = ref other.GetComponent<MergeItemComp>();
            // Items merge when both lead to the very same template object, whatever their types.
            // The next template is taken out here because Merge destroys both items, and neither
            // component reference may be used after that.
            if (comp.nextItem is { } next && ReferenceEquals(next, otherComp.nextItem))
            {
                Merge(in area, item, other, old, target, next, isEquip, camera);
            }
            else if (comp.type == otherComp.type && comp.nextItem is null && otherComp.nextItem is null)
            {
                if (area.mergeAreaTextEffectTemplate is { } maxed)
                {
                    FloatText(maxed, old.Transform.Position, camera.Transform.Rotation, "MAXED", 0f, 0.15f);
                }

                SetMergeItemPos(item, old);
            }
            else
            {
                // Whatever neither merges nor is maxed out changes places, for example two items
                // with different successors.
                Swap(item, other, old, target);
            }
        }

        Play(area.gunPlacementSoundTemplate);
    }

    /// <summary>
    /// The result goes into the target cell and the old cell becomes free. Both cells are emptied
    /// before the result is created, so if it turns out unusable they stay empty and do not point
    /// at destroyed items.
    /// </summary>
    private void Merge(in MergeAreaComp area, Entity item, Entity other, MergeCellMono old, MergeCellMono target, Template next, bool isEquip, Camera camera)
    {
        item.Destroy();
        other.Destroy();
        old.entity = Entity.Null;
        target.entity = Entity.Null;

        var merged = SceneObjectEntityCreation.Instantiate(world, next);
        if (!merged.IsAlive() || !merged.HasComponent<MergeItemComp>())
        {
            Log.Error($"[Hangar] The merge result \"{next.Name}\" is no merge item");
            return;
        }

        merged.GetComponent<MergeItemComp>().cellMono = target;
        target.entity = merged;
        // The position is set before the pop, because SetMergeItemPos completes running tweens and
        // would cut the pop short.
        SetMergeItemPos(merged, target);
        Pop(merged);
        if (isEquip)
        {
            EquipTextEffects(in area, merged, camera);
        }
    }

    /// <summary>
    /// The links change at once and only the movement is delayed, so the save that follows already
    /// records the new layout.
    /// </summary>
    private static void Swap(Entity item, Entity other, MergeCellMono old, MergeCellMono target)
    {
        old.entity = other;
        target.entity = item;
        other.GetComponent<MergeItemComp>().cellMono = old;
        item.GetComponent<MergeItemComp>().cellMono = target;
        item.ForceCompleteTween();
        other.ForceCompleteTween();
        item.Tween(false).Wait(SwapDelay).MoveTo(SwapDuration, target.Transform.Position, Easing.SmoothStop2);
        other.Tween(false).MoveTo(SwapDuration, old.Transform.Position, Easing.SmoothStop2);
    }

    /// <summary>The cell nearest to the drop point: merge cells first, each list in order, so ties go to the earlier one.</summary>
    internal static MergeCellMono? NearestCell(in MergeAreaComp area, Vector3 p, out bool isEquip)
    {
        isEquip = false;
        MergeCellMono? best = null;
        var bestDistance = float.MaxValue;
        foreach (var cell in area.mergeCells ?? [])
        {
            if (cell is not null && Vector3.Distance(cell.Transform.Position, p) is var d && d < bestDistance)
            {
                best = cell;
                bestDistance = d;
            }
        }

        // An equipment cell must be strictly nearer: with one of each kind 1.5 away, the merge
        // cell stays and isEquip remains false.
        foreach (var cell in area.equipCells ?? [])
        {
            if (cell is not null && Vector3.Distance(cell.Transform.Position, p) is var d && d < bestDistance)
            {
                best = cell;
                bestDistance = d;
                isEquip = true;
            }
        }

        return best;
    }

    /// <summary>The end of every gesture: the selection goes, then the board is saved, mounted and the buttons refreshed.</summary>
    private void CompleteInput()
    {
        selectedItemEntity = Entity.Null;
        Save();
        Equip();
        UpdateButtonStates();
    }

    private void EquipTextEffects(in MergeAreaComp area, Entity item, Camera camera)
    {
        if (area.mergeAreaTextEffectTemplate is not { } template || Hooks.equipText(item) is not { Length: > 0 } text)
        {
            return;
        }

        // The text appears at the item's cell, so callers must link the item to its new cell
        // first.
        var cell = item.GetComponent<MergeItemComp>().cellMono;
        FloatText(template, cell?.Transform.Position ?? item.GetTransform().Position, camera.Transform.Rotation, text, 0.1f, 0.25f);
    }

    /// <summary>A world text that rises a unit, waits, shrinks away and is destroyed.</summary>
    private void FloatText(Template template, Vector3 at, Quaternion rotation, string text, float wait, float shrink)
    {
        var entity = SceneObjectEntityCreation.Instantiate(world, template, at, rotation);
        if (!entity.IsAlive())
        {
            return;
        }

        if (entity.HasComponent<MergeTextComp>() && entity.GetComponent<MergeTextComp>().text is { } label)
        {
            label.Text = text;
        }

        var runner = entity.Tween(false).Move(0.25f, Vector3.UnitY, Easing.SmoothStop2);
        if (wait > 0f)
        {
            runner.Wait(wait);
        }

        runner.ScaleTo(shrink, Vector3.Zero, Easing.SmoothStart2).AddCallback(() => DestroyIfAlive(entity));
    }

    /// <summary>Swells the item at once and eases it back to its size.</summary>
    internal static void Pop(Entity item)
    {
        item.ForceCompleteTween();
        item.GetTransform().LocalScale = new Vector3(1.1f);
        item.Tween(false).ScaleTo(0.15f, Vector3.One, Easing.SmoothStart2);
    }

    private void Play(Template? sound)
    {
        if (sound is not null)
        {
            SceneObjectEntityCreation.Instantiate(world, sound);
        }
    }

    /// <summary>
    /// Tween callbacks run later, when the entity may already have been destroyed by something
    /// else.
    /// </summary>
    private static void DestroyIfAlive(Entity entity)
    {
        if (entity.IsAlive())
        {
            entity.Destroy();
        }
    }
}
