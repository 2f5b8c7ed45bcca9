using System.Numerics;
using EmberWings.Engine;
using Game.Combat;
using Game.Effects;
using Game.Enemies.Death;
using Game.Enemies.Fighter;
using Game.Enemies.FlakGun;
using Game.Enemies.Indicator;
using Game.Enemies.Zeppelin;
using Game.Missions.Common;
using Game.Models;
using Game.Player.Aim;
using Korin.EcsBridge;
using Timer = Korin.Core.Timer;

namespace Game.Enemies;

/// <summary>
/// The enemies a mission places: fighters the size of the player's plane, zeppelins five planes long, and
/// anti-aircraft guns, each built from its <see cref="EnemyKind"/>: the shape is here, the numbers and the paint
/// are the kind's. Each is one entity with its model parts as children.
/// </summary>
public static class EnemyTemplates
{
    public const float FighterScale = 2f;
    public const float ZeppelinScale = 6f;
    public const float GunScale = 4f;

    private static readonly HostLocal<Mesh> propellerMesh = new(ModelMeshes.Propeller);
    private static readonly HostLocal<Mesh> gondolaMesh = new(() => EnemyMeshes.ZeppelinGondola(EnemyKinds.Navy));
    private static readonly HostLocal<Mesh> gunBarrelsMesh = new(ModelMeshes.AntiAircraftGunBarrels);
    private static readonly HostLocal<Material> material = new(() => new Material("Enemy", Color.White));

    // The gun's model axes: the turret's pitch of -90 stands its forward up, so the models inside look along local -X with +Z up.
    private static readonly Quaternion gunModelTurn = Rotations.LookRotation(-Vector3.UnitX, Vector3.UnitZ);

    /// <summary>The template of a fighter, zeppelin or gun kind; ground targets are built where they are placed.</summary>
    public static Template Build(EnemyKind kind, EnemyEffects effects) => kind.Type switch
    {
        TargetType.Plane => Fighter(effects, kind),
        TargetType.Zeppelin => Zeppelin(effects, kind),
        TargetType.AntiAircraft => AntiAircraftGun(effects, kind),
        _ => throw new ArgumentException($"{kind.Label} ({kind.Type}) is a ground target, not a template", nameof(kind)),
    };

    /// <summary>An enemy fighter: patrols, attacks by radar or when picked, and fires two-gun volleys with lead.</summary>
    public static Template Fighter(EnemyEffects effects, EnemyKind? kind = null)
    {
        kind ??= EnemyKinds.Fighter;
        var template = new Template("enemy_fighter");
        var root = template.Root;
        root.Layer = LayerC.EnemyLayer;
        root.AddBehaviour<SceneObjectEntity>();

        // The fuselage is the part that falls; its collider lands the wreck, and while the plane lives it is lockable with the rest.
        var fuselage = Part(root.Transform, "Fuselage", EnemyModels.Of(EngineHost.Current).Fighter(kind), Vector3.Zero, FighterScale);
        fuselage.AddBehaviour<SphereColliderBehaviour>().Radius = 0.6f;
        var propeller = Part(fuselage.Transform, "Propeller", propellerMesh.Value, ModelMeshes.PropellerMount, 1f);
        propeller.AddBehaviour<Spin>();
        var tail = new SceneObject("Smoke Point", fuselage.Transform) { Layer = LayerC.EnemyLayer };
        tail.Transform.LocalPosition = new Vector3(0f, 0.1f, -0.6f);
        var body = root.AddBehaviour<BoxColliderBehaviour>();
        body.HalfExtents = new Vector3(2.4f, 0.7f, 2.3f);

        var muzzles = new Transform[2];
        for (var i = 0; i < muzzles.Length; i++)
        {
            var muzzle = new SceneObject("Muzzle " + i, root.Transform) { Layer = LayerC.EnemyLayer };
            muzzle.Transform.LocalPosition = new Vector3(i == 0 ? -1.4f : 1.4f, -0.2f, 1.2f);
            muzzles[i] = muzzle.Transform;
        }

        root.AddBehaviour<EnemyPlaneAISerialized>().component = new EnemyPlaneAIComp
        {
            radarRadius = kind.Radar,
            chaseShotCountPerAttackMin = kind.Attacks.ShotsMin,
            chaseShotCountPerAttackMax = kind.Attacks.ShotsMax,
            chaseNumberOfAttacksMin = kind.Attacks.VolleysMin,
            chaseNumberOfAttacksMax = kind.Attacks.VolleysMax,
            patrolLookDelayTimer = new Timer(kind.Attacks.RestSeconds),
        };
        root.AddBehaviour<EnemyPlaneFlyCompSerialized>().component = new EnemyPlaneFlyComp
        {
            speed = kind.Speed,
            speedMultiplier = 1f,
            rotationSpeed = kind.TurnRate,
            obstacleMask = 1 << LayerC.DefaultLayer,
        };
        root.AddBehaviour<EnemyPlaneShooterSerialized>().component = new EnemyPlaneShooterComp
        {
            bulletEntityTemplate = effects.EnemyBullet,
            bulletSoundEntityTemplate = effects.EnemyGunSound,
            shootingPositions = muzzles,
            targetMask = 1 << LayerC.PlayerLayer,
            bulletSpeed = kind.Guns.BulletSpeed,
            damage = kind.Damage,
            shootingTimer = new Timer(kind.Guns.Interval),
            shootingAngle = kind.Guns.Angle,
            shootingRange = kind.Guns.Range,
        };
        Stats(root, kind);
        root.AddBehaviour<PredictionHelperStateSerialized>();
        root.AddBehaviour<PlaneDeathSerialized>().component = effects.PlaneDeath(root.Transform, tail.Transform, fuselage);
        Marks(root, kind.Label, new Vector3(0f, 2.5f, 0f));
        return template;
    }

    /// <summary>A zeppelin circling its post: its envelope dissolves as it loses its last half of health, and its gondola falls when it bursts.</summary>
    public static Template Zeppelin(EnemyEffects effects, EnemyKind? kind = null)
    {
        kind ??= EnemyKinds.Zeppelin;
        var template = new Template("enemy_zeppelin");
        var root = template.Root;
        root.Layer = LayerC.EnemyLayer;
        root.AddBehaviour<SceneObjectEntity>();
        var hull = Part(root.Transform, "Envelope", EnemyModels.Of(EngineHost.Current).ZeppelinHull(kind), Vector3.Zero, ZeppelinScale);
        var gondola = Part(root.Transform, "Gondola", gondolaMesh.Value, new Vector3(0f, -0.78f * ZeppelinScale, 0.15f * ZeppelinScale), ZeppelinScale);
        gondola.AddBehaviour<SphereColliderBehaviour>().Radius = 0.25f;
        var envelope = root.AddBehaviour<CapsuleColliderBehaviour>();
        envelope.Direction = CapsuleDirection.Z;
        envelope.Radius = 0.6f * ZeppelinScale;
        envelope.Height = 4f * ZeppelinScale;

        root.AddBehaviour<ZeppelinMovementSerialized>().component = new ZeppelinMovementComp { speed = kind.Speed, radius = kind.CircleRadius };
        root.AddBehaviour<ZeppelinDeathSerialized>().component = new ZeppelinDeathComp
        {
            deathExplosionParticleEntity = effects.BigExplosion,
            deathExplosionSpawnPos = root.Transform,
            fallenPart = gondola,
            deathStartNormalizedHealth = 0.6f,
            deathStartDissolveValue = 0.9f,
            minDissolveValue = 0.25f,
            dissolveMeshRenderer = hull.GetBehaviour<MeshRenderer>(),
        };
        Stats(root, kind);
        root.AddBehaviour<PredictionHelperStateSerialized>();
        Marks(root, kind.Label, new Vector3(0f, 0.9f * ZeppelinScale, 0f));
        return template;
    }

    /// <summary>A twin-barrel flak gun: it turns after the nearest plane in range and fires bursts of six with lead, then reloads.</summary>
    public static Template AntiAircraftGun(EnemyEffects effects, EnemyKind? kind = null)
    {
        kind ??= EnemyKinds.FlakGun;
        var models = EnemyModels.Of(EngineHost.Current);
        var template = new Template("enemy_aa_gun");
        var root = template.Root;
        root.Layer = LayerC.EnemyLayer;
        root.AddBehaviour<SceneObjectEntity>();
        Part(root.Transform, "Base", models.GunBase(kind), Vector3.Zero, GunScale);

        var turret = new SceneObject("Turret", root.Transform) { Layer = LayerC.EnemyLayer };
        turret.Transform.LocalPosition = ModelMeshes.TurretMount * GunScale;
        var turretModel = Part(turret.Transform, "Turret Model", models.GunTurret(kind), Vector3.Zero, GunScale);
        turretModel.Transform.LocalRotation = gunModelTurn;

        var barrels = new SceneObject("Barrels", turret.Transform) { Layer = LayerC.EnemyLayer };
        barrels.Transform.LocalPosition = Vector3.Transform(ModelMeshes.BarrelMount * GunScale, gunModelTurn);
        var barrelModel = Part(barrels.Transform, "Barrel Model", gunBarrelsMesh.Value, Vector3.Zero, GunScale);
        barrelModel.Transform.LocalRotation = gunModelTurn;
        var muzzles = new Transform[2];
        for (var i = 0; i < muzzles.Length; i++)
        {
            var muzzle = new SceneObject("Muzzle " + i, barrelModel.Transform) { Layer = LayerC.EnemyLayer };
            muzzle.Transform.LocalPosition = new Vector3(i == 0 ? -0.1f : 0.1f, 0f, 1.35f);
            muzzles[i] = muzzle.Transform;
        }

        var box = root.AddBehaviour<BoxColliderBehaviour>();
        box.Center = new Vector3(0f, 1.6f, 0f);
        box.HalfExtents = new Vector3(2.9f, 1.8f, 2.9f);

        root.AddBehaviour<AntiAirCraftSerialized>().component = new AntiAirCraftComp
        {
            range = kind.Radar,
            rotationAroundYTransform = turret.Transform,
            rotationAroundXTransform = barrels.Transform,
            bulletSpawnPositions = muzzles,
            bulletEntityTemplate = effects.FlakShell,
            bulletSoundEntityTemplate = effects.FlakSound,
            aimType = AntiAirCraftAimType.Predictive,
            damage = kind.Damage,
            bulletSpeed = kind.Guns.BulletSpeed,
            targetMask = 1 << LayerC.PlayerLayer,
            shootingTimer = new Timer(kind.Guns.Interval),
            reloadTimer = new Timer(kind.Guns.Reload),
            maxAmmo = kind.Guns.Burst,
            rotationSpeed = kind.TurnRate,
            rotationAroundY = 90f,
            deathParticleSpawnPos = root.Transform,
            deathExplosionEntityTemplate = effects.UnitExplosion,
        };
        Stats(root, kind);
        Marks(root, kind.Label, new Vector3(0f, 4f, 0f));
        return template;
    }

    /// <summary>What every target is worth and takes, from its kind.</summary>
    public static void Stats(SceneObject root, EnemyKind kind)
    {
        root.AddBehaviour<TargetSerialized>().component = new TargetComp { targetType = kind.Type, money = kind.Money };
        root.AddBehaviour<HealthSerialized>().component = new HealthComp { maxHealth = kind.Health };
    }

    /// <summary>What every enemy carries for the interface: its indicator and its name on the locked-target bar.</summary>
    public static void Marks(SceneObject root, string name, Vector3 indicatorOffset)
    {
        root.AddBehaviour<HasTargetIndicatorSerialized>().component = new HasTargetIndicatorComp { indicatorOffset = indicatorOffset };
        root.AddBehaviour<HealthBarNameSerialized>().component = new HealthBarNameComp { name = name };
    }

    private static SceneObject Part(Transform parent, string name, Mesh mesh, Vector3 localPosition, float scale) =>
        ModelParts.Add(parent, name, mesh, material.Value, localPosition, scale);
}
