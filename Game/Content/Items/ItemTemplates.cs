/*
 * Assembles the templates for guns, engine, shield and their projectiles in one constructor pass.
 * Item makes the common base of entity, merge data and model, and Gun, Engine and Shield add their
 * own components to its root. Projectiles are built before the guns, because each gun's weapon
 * holds a reference to the template it fires. Templates refer to one another directly, so both
 * machine guns share one bullet, and every gun shares the cooldown bar passed in.
 */
using System.Numerics;
using EmberWings.Engine;
using Korin.EcsBridge;
using Korin.Misc;

namespace Game.Content;

/// <summary>
/// The mountable items of the first tiers and their projectiles. Ids are the keys the saved cell lists use.
/// Made once per host: templates are shared by every scene of the run.
/// </summary>
public sealed class ItemTemplates
{
    /// <summary>
    /// Each id becomes both the template's name and the merge component's id, so changing one cuts
    /// off the saved cells that hold it.
    /// </summary>
    public const string MachineGun1 = "machine_gun_1";
    public const string MachineGun2 = "machine_gun_2";
    public const string RocketLauncher1 = "rocket_launcher_1";
    public const string Engine1 = "engine_1";
    public const string Shield1 = "shield_1";

    private static readonly Color tier1 = Color.FromBytes(150, 200, 90);
    private static readonly Color tier2 = Color.FromBytes(90, 160, 230);
    /// <summary>
    /// Created at the first Model call and then shared by every part made here. It is white because
    /// the parts' colours are given to the mesh builder instead.
    /// </summary>
    private static readonly Lazy<Material> material = new(() => new Material("Item", Color.White));

    public ItemTemplates(Template cooldownBar)
    {
        // Effects come first, since the projectile templates below take them as arguments.
        var objectHit = EffectTemplates.ObjectHit();
        var groundHit = EffectTemplates.GroundHit();
        var shot = EffectTemplates.MachineGunShotSound();
        MachineGunBullet = Bullet("bullet_machine_gun", Color.FromBytes(255, 226, 110), shot, objectHit, groundHit);
        Rocket = RocketProjectile("rocket_1", EffectTemplates.Explosion());
        // Order matters: the merge link set after this list goes from index 0 to index 1, so the
        // two machine guns must stay in front, lower tier first.
        All =
        [
            Gun(MachineGun1, MergeItemType.MachineGun, ItemMeshes.MachineGun(tier1, 1), new WeaponComp { damage = 12, bulletSpeed = 180f, attackRate = 1, range = 260f }, MachineGunBullet, cooldownBar),
            Gun(MachineGun2, MergeItemType.MachineGun, ItemMeshes.MachineGun(tier2, 2), new WeaponComp { damage = 20, bulletSpeed = 190f, attackRate = 1, range = 280f }, MachineGunBullet, cooldownBar),
            Gun(RocketLauncher1, MergeItemType.RocketLauncher, ItemMeshes.RocketLauncher(tier1), new WeaponComp { damage = 90, bulletSpeed = 40f, attackRate = 6, range = 320f }, Rocket, cooldownBar),
            Engine(),
            Shield(),
        ];

        // Two of a tier merge into the next.
        All[0].Root.GetBehaviour<MergeItemSerialized>()!.component.nextItem = All[1];
    }

    public Template MachineGunBullet { get; }

    public Template Rocket { get; }

    /// <summary>Every item, for the item table.</summary>
    public Template[] All { get; }

    /// <summary>
    /// Completes the weapon with its muzzle and projectile before storing it, so callers supply
    /// only the numbers that differ between guns.
    /// </summary>
    private static Template Gun(string id, MergeItemType type, Mesh mesh, WeaponComp weapon, Template projectile, Template cooldownBar)
    {
        var template = Item(id, type, mesh);
        var root = template.Root;
        var muzzle = new SceneObject("Muzzle", root.Transform);
        // Level with the machine gun's barrel and ahead of its tip at z 0.92, so shots start
        // outside the model. The launcher uses the same point.
        muzzle.Transform.LocalPosition = new Vector3(0f, 0.02f, 1f);
        weapon.bulletSpawnPos = muzzle.Transform;
        weapon.bulletTemplate = projectile;
        root.AddBehaviour<WeaponSerialized>().component = weapon;
        root.AddBehaviour<HasCooldownUISerialized>().component = new HasCooldownUIComp { offset = new Vector3(0f, 0.6f, 0f), cooldownUITemplate = cooldownBar };
        return template;
    }

    private static Template Engine()
    {
        var template = Item(Engine1, MergeItemType.Engine, ItemMeshes.EnginePod(tier1));
        var root = template.Root;
        var spinning = Model(root, "Propeller Spinning", ItemMeshes.SmallPropeller(), new Vector3(0f, 0f, 0.5f));
        spinning.AddBehaviour<Spin>();
        // Both propellers occupy the same place and only one should show. The still one starts
        // visible and the spinning one hidden; EngineComp receives both so that they can be
        // swapped.
        var still = Model(root, "Propeller Still", ItemMeshes.SmallPropeller(), new Vector3(0f, 0f, 0.5f));
        spinning.SetActive(false);
        root.AddBehaviour<EngineSerialized>().component = new EngineComp { activePropeller = spinning, inactivePropeller = still, extraSpeed = 4f };
        return template;
    }

    private static Template Shield()
    {
        var template = Item(Shield1, MergeItemType.Shield, ItemMeshes.Shield(tier1));
        template.Root.AddBehaviour<ShieldSerialized>().component = new ShieldComp { amount = 250 };
        return template;
    }

    /// <summary>
    /// The base that every mountable item needs. Callers add to the root of the returned template,
    /// and the constructor relies on the MergeItemSerialized added here when it links the tiers.
    /// </summary>
    private static Template Item(string id, MergeItemType type, Mesh mesh)
    {
        var template = new Template(id);
        var root = template.Root;
        root.AddBehaviour<SceneObjectEntity>();
        // An empty list rather than null: these items have no parts to hide.
        root.AddBehaviour<MergeItemSerialized>().component = new MergeItemComp { id = id, type = type, hiddenPartsWhenEquipped = [] };
        Model(root, "Model", mesh, Vector3.Zero);
        return template;
    }

    /// <summary>
    /// The lifetime set at the end must outlast the weapon's range. At 180 units a second, 2.5
    /// seconds covers 450 units, well past the first gun's 260.
    /// </summary>
    private static Template Bullet(string name, Color color, Template sound, Template objectHit, Template groundHit)
    {
        var template = new Template(name);
        var root = template.Root;
        root.AddBehaviour<SceneObjectEntity>();
        Model(root, "Tracer", ItemMeshes.Tracer(color), Vector3.Zero);
        var trail = root.AddBehaviour<TrailRenderer>();
        // Short because the bullet is fast: at 180 units a second this leaves a streak of about 14
        // units. The end colour is the same hue at zero alpha, so it fades out without a tint.
        trail.Time = 0.08f;
        trail.Width = 0.12f;
        trail.StartColor = color.WithAlpha(0.8f);
        trail.EndColor = color.WithAlpha(0f);
        root.AddBehaviour<BulletSerialized>().component = new BulletComp
        {
            trailRenderer = trail,
            shootingSoundTemplate = sound,
            objectHitEffectEntityTemplate = objectHit,
            groundHitEffectEntityTemplate = groundHit,
        };

        // A shot that meets nothing ends here; nothing else would end it.
        root.AddBehaviour<DestroyLaterSerialized>().component = new DestroyLaterComp { lifeTime = 2.5f };
        return template;
    }

    private static Template RocketProjectile(string name, Template explosion)
    {
        var template = new Template(name);
        var root = template.Root;
        root.AddBehaviour<SceneObjectEntity>();
        Model(root, "Rocket", ItemMeshes.Rocket(), Vector3.Zero);
        var trail = root.AddBehaviour<TrailRenderer>();
        // Longer than the bullet's, as the rocket is slower: 0.6 seconds at 40 units a second is
        // 24 units of smoke.
        trail.Time = 0.6f;
        trail.Width = 0.35f;
        trail.StartColor = Color.FromBytes(236, 236, 230).WithAlpha(0.7f);
        trail.EndColor = Color.FromBytes(160, 160, 160).WithAlpha(0f);
        root.AddBehaviour<RocketSerialized>().component = new RocketComp { explosionParticleTemplate = explosion };
        // At 40 units a second, 8 seconds covers 320 units, exactly the launcher's range; raise
        // this too if the rocket gets slower or the range longer.
        root.AddBehaviour<DestroyLaterSerialized>().component = new DestroyLaterComp { lifeTime = 8f };
        return template;
    }

    /// <summary>
    /// Adds a visible child only; it has no entity or collider of its own.
    /// </summary>
    private static SceneObject Model(SceneObject parent, string name, Mesh mesh, Vector3 position)
    {
        var obj = new SceneObject(name, parent.Transform);
        obj.Transform.LocalPosition = position;
        var renderer = obj.AddBehaviour<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material.Value;
        return obj;
    }
}
