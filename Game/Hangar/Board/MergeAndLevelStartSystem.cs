/*
 * Rebuilds the plane's mounted equipment from the saved cells and turns it into health and speed.
 * Equip clears the two bonus totals, fetches the item table and runs Mount over the weapon
 * containers. Mount adds each shield and engine to those totals through the shared fields, and
 * Equip then applies them to the player's components. The mount pass has to come first, because
 * the totals are complete only after it.
 */
using EmberWings.Engine;
using Game.Combat;
using Game.Interface.Hud;
using Game.Player;
using Game.Save;
using Game.Weapons;
using Korin.Core;
using Korin.Ecs;
using Korin.EcsBridge;
using Korin.Save;

namespace Game.Hangar.Board;

/// <summary>
/// Runs the merge board and the take-off. <see cref="Equip"/> also runs in missions, so a mission plane flies
/// with what the hangar mounted.
/// </summary>
public sealed partial class MergeAndLevelStartSystem : SystemBase
{
    /// <summary>
    /// Bound in the constructor, since a field initializer cannot refer to the instance method
    /// Mount.
    /// </summary>
    private readonly Filter.Iterator<WeaponContainerComp> mount;
    /// <summary>
    /// Scratch list reused from item to item; Mount clears it before collecting the next item's
    /// renderers.
    /// </summary>
    private readonly List<MeshRenderer> renderers = [];
    private long bonusHealth;
    private float bonusSpeed;
    private MergeItemTable? table;

    public MergeAndLevelStartSystem() => mount = Mount;

    /// <summary>
    /// Mounts the saved equipment on the plane, rebuilt from the saved list every call, and turns shields and
    /// engines into health and speed bonuses over the bonus-free bases, so repeated calls never stack.
    /// </summary>
    public void Equip()
    {
        StillEnginesOnTheBoard();
        bonusHealth = 0;
        bonusSpeed = 0f;
        table = GetInjection<MergeItemTable>();
        Q().For(mount);

        var healthChanged = false;
        Q().Include<PlayerComp>().For((ref HealthComp health) =>
        {
            var newMax = bonusHealth + health.maxHealthWithoutBonus;
            // Health refills only when the maximum changes: a base of 100 with a shield of 5 sets
            // both values to 105, and calling again with the same equipment leaves the current
            // health alone.
            if (newMax != health.maxHealth)
            {
                health.maxHealth = newMax;
                health.currentHealth = newMax;
                healthChanged = true;
            }
        });
        if (healthChanged)
        {
            Q().Include<PlayerHealthBarUIComp>().For(static (Entity e) => PulseLabel(e));
        }

        var speedChanged = false;
        // Stays at the bare bonus when no player plane matches; otherwise the loop replaces it
        // with base plus bonus.
        var shownSpeed = bonusSpeed;
        Q().Include<PlayerComp>().For((ref PlayerFlyConfigurationComp fly) =>
        {
            var newSpeed = bonusSpeed + fly.defaultSpeedWithoutBonus;
            shownSpeed = newSpeed;
            if (newSpeed != fly.defaultSpeed)
            {
                fly.defaultSpeed = newSpeed;
                speedChanged = true;
            }
        });

        ShowBonuses(speedChanged, shownSpeed);
    }

    private void Mount(ref WeaponContainerComp container)
    {
        var weapons = container.weapons ??= [];
        for (var i = 0; i < weapons.Length; i++)
        {
            if (weapons[i].IsAlive())
            {
                weapons[i].Destroy();
            }

            weapons[i] = Entity.Null;
        }

        // Checked after the old copies are destroyed, so without a table the plane ends up bare,
        // not wearing outdated items.
        if (table is null)
        {
            Log.Error("[MergeAndLevelStartSystem] No item table in this scene; the plane flies without equipment");
            return;
        }

        foreach (var cell in SaveUtils.Load<PlayerData>().equipCells)
        {
            var template = table.GetTemplate(cell.mergeItemId);
            // A saved entry needs a known item and an index inside both arrays; with three weapon
            // positions, cell 3 is skipped and adds no bonus.
            if (template is null || cell.cellIdx < 0 || cell.cellIdx >= weapons.Length || cell.cellIdx >= container.weaponPositions.Length)
            {
                continue;
            }

            var item = SceneObjectEntityCreation.Instantiate(world, template);
            var itemTransform = item.GetTransform();

            // Mounted copies never answer the board's pick-up cast, and cast no shadow on the plane.
            itemTransform.SceneObject.KorSetLayerApplyToChildren(LayerC.Ignore_RaycastLayer);
            renderers.Clear();
            itemTransform.SceneObject.GetBehavioursInChildren(renderers, includeInactive: true);
            foreach (var renderer in renderers)
            {
                renderer.CastShadows = false;
            }

            weapons[cell.cellIdx] = item;
            itemTransform.SetParent(container.weaponPositions[cell.cellIdx], keepWorldPose: false);
            itemTransform.LocalPosition = System.Numerics.Vector3.Zero;
            itemTransform.LocalRotation = System.Numerics.Quaternion.Identity;

            // An item carrying both components counts as a shield only.
            if (item.HasComponent<ShieldComp>())
            {
                bonusHealth += item.GetComponent<ShieldComp>().amount;
            }
            else if (item.HasComponent<EngineComp>())
            {
                ref var engine = ref item.GetComponent<EngineComp>();
                engine.activePropeller?.SetActive(true);
                engine.inactivePropeller?.SetActive(false);
                bonusSpeed += engine.extraSpeed;
            }

            if (item.HasComponent<MergeItemComp>() && item.GetComponent<MergeItemComp>().hiddenPartsWhenEquipped is { } hidden)
            {
                foreach (var part in hidden)
                {
                    part?.SetActive(false);
                }
            }
        }
    }
}
