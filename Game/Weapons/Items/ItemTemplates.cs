/*
 * Turns the board's item models into working weapons, engines and shields, and builds the two
 * projectiles the guns fire. The constructor makes the effects, then the projectiles that use
 * them, then runs Chains, which picks Gun, Engine or a shield component by chain type. Strength
 * comes from ItemStats and sits on the item, so guns of different tiers can share one projectile
 * template.
 */
using System.Numerics;
using EmberWings.Engine;
using Game.Effects;
using Game.Hangar.Board;
using Game.Models;
using Game.Weapons.Projectiles;
using Korin.EcsBridge;
using Korin.Misc;

namespace Game.Weapons.Items;

/// <summary>
/// The mountable items of every tier and their projectiles. Ids are the keys the saved cell lists use.
/// Made once per host: templates are shared by every scene of the run.
/// </summary>
public sealed class ItemTemplates
{
    /// <summary>
    /// Saved cell lists hold these strings, so a changed value would no longer match what players
    /// have stored.
    /// </summary>
    public const string MachineGun1 = "machine_gun_1";
    public const string MachineGun2 = "machine_gun_2";
    public const string RocketLauncher1 = "rocket_launcher_1";
    public const string Engine1 = "engine_1";
    public const string Shield1 = "shield_1";

    /// <summary>
    /// Shared by both projectile models, whose colours are given to their meshes instead.
    /// </summary>
    private static readonly HostLocal<Material> material = new(() => new Material("Item", Color.White));

    public ItemTemplates(Template cooldownBar)
    {
        var objectHit = EffectTemplates.ObjectHit();
        var groundHit = EffectTemplates.GroundHit();
        var shot = EffectTemplates.MachineGunShotSound();
        MachineGunBullet = Bullet("bullet_machine_gun", Color.FromBytes(255, 226, 110), shot, objectHit, groundHit);
        Rocket = RocketProjectile("rocket_1", EffectTemplates.Explosion());
        // Must come after both projectiles are set: the spread runs the lazy Chains here, and it
        // hands them to the guns, which would otherwise get null.
        All = [.. Chains(cooldownBar)];
    }

    public Template MachineGunBullet { get; }

    public Template Rocket { get; }

    /// <summary>Every item, for the item table.</summary>
    public Template[] All { get; }

    /// <summary>
    /// Every chain's tiers as the board shows them, each fitted out for flight: guns with their projectile and
    /// cooldown bar, engines with their propellers, shields with their armour, at the strength
    /// <see cref="ItemStats"/> gives their tier.
    /// </summary>
    private IEnumerable<Template> Chains(Template cooldownBar)
    {
        // These templates are fitted out in place, not copied, so the looks and the behaviour of
        // an item live on one template.
        var all = MergeItemModels.BuildAll();
        foreach (var chain in MergeItemModels.Chains)
        {
            // Tiers count from 1, as the doubling in ItemStats shifts by tier - 1; tier 0 would
            // shift by a negative amount.
            for (var tier = 1; tier <= chain.Tiers; tier++)
            {
                // The id is the chain's prefix followed by the tier in plain digits, whatever the
                // device's language.
                var template = all[chain.IdPrefix + tier.ToString(System.Globalization.CultureInfo.InvariantCulture)];
                switch (chain.Type)
                {
                    case MergeItemType.MachineGun:
                        // Tier 3 gives damage 12 * 4 = 48, bullet speed 170 + 30 = 200 and range
                        // 245 + 45 = 290.
                        Gun(template, ItemStats.MachineGun.At(tier), MachineGunBullet, cooldownBar);
                        break;
                    case MergeItemType.AutoCannon:
                        // Fires the machine gun's bullet; only the numbers differ, with damage 45
                        // and range 260 at tier 1.
                        Gun(template, ItemStats.AutoCannon.At(tier), MachineGunBullet, cooldownBar);
                        break;
                    case MergeItemType.RocketLauncher:
                        // Tier 2 gives damage 180 and range 340, while the speed stays 40 at every
                        // tier.
                        Gun(template, ItemStats.RocketLauncher.At(tier), Rocket, cooldownBar);
                        break;
                    case MergeItemType.Engine:
                        Engine(template, ItemStats.EngineSpeed(tier));
                        break;
                    case MergeItemType.Shield:
                        // Armour doubles per tier: 250, 500, then 1000 at tier 3.
                        template.Root.AddBehaviour<ShieldSerialized>().component = new ShieldComp { amount = ItemStats.Shield(tier) };
                        break;
                }

                yield return template;
            }
        }
    }

    /// <summary>
    /// Completes a weapon that GunCurve.At left without muzzle and projectile, and gives it the
    /// component that makes CooldownUISystem create its bar.
    /// </summary>
    private static void Gun(Template template, WeaponComp weapon, Template projectile, Template cooldownBar)
    {
        var root = template.Root;
        // A child of the item, so the spawn point moves and turns with the gun.
        var muzzle = new SceneObject("Muzzle", root.Transform);
        muzzle.Transform.LocalPosition = new Vector3(0f, 0.3f, 1f);
        weapon.bulletSpawnPos = muzzle.Transform;
        weapon.bulletTemplate = projectile;
        root.AddBehaviour<WeaponSerialized>().component = weapon;
        root.AddBehaviour<HasCooldownUISerialized>().component = new HasCooldownUIComp { offset = new Vector3(0f, 0.6f, 0f), cooldownUITemplate = cooldownBar };
    }

    private static void Engine(Template template, float extraSpeed)
    {
        var root = template.Root;
        // The model must contain both propellers: a missing spinning one fails on the next line,
        // while a missing still one would pass unnoticed as null in the component.
        var spinning = MergeItemModels.Find(root.Transform, MergeItemModels.SpinningPropeller)!;
        // The spin sits on this propeller's own object, so the still one and the rest of the
        // engine do not turn.
        spinning.AddBehaviour<Spin>();
        var still = MergeItemModels.Find(root.Transform, MergeItemModels.StillPropeller)!;
        root.AddBehaviour<EngineSerialized>().component = new EngineComp { activePropeller = spinning, inactivePropeller = still, extraSpeed = extraSpeed };
    }

    private static Template Bullet(string name, Color color, Template sound, Template objectHit, Template groundHit)
    {
        var template = new Template(name);
        var root = template.Root;
        root.AddBehaviour<SceneObjectEntity>();
        ModelParts.Add(root.Transform, "Tracer", ItemMeshes.Tracer(color), material.Value, Vector3.Zero);
        var trail = root.AddBehaviour<TrailRenderer>();
        trail.Time = 0.08f;
        trail.Width = 0.12f;
        trail.StartColor = color.WithAlpha(0.8f);
        // The same colour at zero alpha, so the tail fades out instead of ending in a hard edge.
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
        ModelParts.Add(root.Transform, "Rocket", ItemMeshes.Rocket(), material.Value, Vector3.Zero);
        var trail = root.AddBehaviour<TrailRenderer>();
        trail.Time = 0.6f;
        trail.Width = 0.35f;
        trail.StartColor = Color.FromBytes(236, 236, 230).WithAlpha(0.7f);
        trail.EndColor = Color.FromBytes(160, 160, 160).WithAlpha(0f);
        trail.Blend = ParticleBlend.Smoke;
        // Carries one explosion, where a bullet has a shot sound and separate effects for object
        // and ground hits.
        root.AddBehaviour<RocketSerialized>().component = new RocketComp { explosionParticleTemplate = explosion };
        // A rocket flies at 40 against a bullet's 150 or more, so it gets 8 where a bullet gets
        // 2.5.
        root.AddBehaviour<DestroyLaterSerialized>().component = new DestroyLaterComp { lifeTime = 8f };
        return template;
    }
}
