using System.Numerics;
using EmberWings.Engine;
using Game.Effects;
using Game.Enemies.Death;
using Game.Weapons.Projectiles;
using Korin.EcsBridge;
using Korin.Misc;

namespace Game.Enemies;

/// <summary>The effects of enemies being hit and destroyed, their bullets and the sounds of their guns; made once per host.</summary>
public sealed class EnemyEffects
{
    private EnemyEffects()
    {
        var explosion = GameSounds.CreateExplosion();
        DeathExplosion = EffectTemplates.Burst("effect_plane_explosion", new(46, Color.FromBytes(255, 186, 72), Color.FromBytes(60, 52, 50).WithAlpha(0f), 14f, 2.2f, 1.1f, new Vector3(0f, 2f, 0f)), explosion, 0.75f);
        GroundExplosion = EffectTemplates.Burst("effect_wreck_ground_explosion", new(60, Color.FromBytes(255, 150, 50), Color.FromBytes(80, 70, 60).WithAlpha(0f), 16f, 2.8f, 1.4f, new Vector3(0f, 4f, 0f)), explosion, 0.8f);
        StageExplosion = EffectTemplates.Burst("effect_stage_explosion", new(24, Color.FromBytes(255, 200, 90), Color.FromBytes(90, 80, 70).WithAlpha(0f), 8f, 1.4f, 0.8f, new Vector3(0f, 3f, 0f)), explosion, 0.45f);
        UnitExplosion = EffectTemplates.Burst("effect_unit_explosion", new(40, Color.FromBytes(255, 164, 60), Color.FromBytes(70, 64, 58).WithAlpha(0f), 11f, 2.4f, 1.2f, new Vector3(0f, 5f, 0f)), explosion, 0.6f);
        BigExplosion = EffectTemplates.Burst("effect_big_explosion", new(90, Color.FromBytes(255, 176, 64), Color.FromBytes(64, 58, 54).WithAlpha(0f), 20f, 4f, 1.8f, new Vector3(0f, 4f, 0f)), explosion, 0.8f);
        Smoke = SmokeTemplate();
        EnemyGunSound = EffectTemplates.Sound("sound_enemy_gun", GameSounds.CreateMachineGunShot(), 0.22f, 0.3f);
        // A flash and a puff at the gun with every shot, so a firing gun is seen as well as heard.
        FlakSound = EffectTemplates.Burst("effect_flak_fire", new(16, Color.FromBytes(255, 214, 120), Color.FromBytes(110, 104, 98).WithAlpha(0f), 5f, 1.1f, 0.45f, new Vector3(0f, 3f, 0f)), GameSounds.CreateAutocannonShot(), 0.3f);
        EnemyBullet = Bullet("bullet_enemy_fighter", Color.FromBytes(255, 120, 60), 0.14f, 3f);
        FlakShell = Bullet("bullet_flak", Color.FromBytes(255, 110, 40), 0.7f, 4f);
    }

    public Template DeathExplosion { get; }

    public Template GroundExplosion { get; }

    /// <summary>Pooled: one per health stage lost.</summary>
    public Template StageExplosion { get; }

    public Template UnitExplosion { get; }

    /// <summary>A zeppelin bursting, pooled.</summary>
    public Template BigExplosion { get; }

    public Template Smoke { get; }

    public Template EnemyGunSound { get; }

    public Template FlakSound { get; }

    public Template EnemyBullet { get; }

    public Template FlakShell { get; }

    public static EnemyEffects Of(EngineHost host) => HostFeature.Get(host, static _ => new EnemyEffects());

    /// <summary>
    /// How a shot-down plane goes: a blast at <paramref name="explosionAt"/>, smoke trailing from
    /// <paramref name="smokeFrom"/> as it falls, a second blast where it meets the ground; only
    /// <paramref name="fallenPart"/> falls if it has one, else the whole plane.
    /// </summary>
    public PlaneDeathComp PlaneDeath(Transform explosionAt, Transform smokeFrom, SceneObject? fallenPart = null) => new()
    {
        deathExplosionParticleEntity = DeathExplosion,
        groundHitExplosionParticleEntity = GroundExplosion,
        fallSmokeParticleEntity = Smoke,
        explosionParticleSpawnPos = explosionAt,
        fallSmokeParticleSpawnParent = smokeFrom,
        fallenPart = fallenPart,
    };

    private static Template SmokeTemplate()
    {
        var template = new Template("effect_wreck_smoke");
        template.Root.AddBehaviour<ParticleEffect>().Capacity = 96;
        template.Root.AddBehaviour<SmokeTrail>();
        return template;
    }

    private static Template Bullet(string name, Color color, float width, float lifetime)
    {
        var template = new Template(name);
        var root = template.Root;
        root.AddBehaviour<SceneObjectEntity>();
        root.AddBehaviour<DestroyLaterSerialized>().component = new DestroyLaterComp { lifeTime = lifetime };
        var trail = root.AddBehaviour<TrailRenderer>();
        trail.Time = 0.12f;
        trail.Width = width;
        trail.StartColor = color;
        trail.EndColor = color.WithAlpha(0f);
        root.AddBehaviour<BulletSerialized>().component = new BulletComp
        {
            trailRenderer = trail,
            objectHitEffectEntityTemplate = EffectTemplates.ObjectHit(),
            groundHitEffectEntityTemplate = EffectTemplates.GroundHit(),
        };
        return template;
    }
}
