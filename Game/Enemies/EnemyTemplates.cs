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
/// The enemies a mission places: fighters the size of the player's plane in dark grey-green with red markings,
/// zeppelins five planes long, and anti-aircraft guns. Each is one entity with its model parts as children.
/// </summary>
public static class EnemyTemplates
{
    public const float FighterScale = 2f;
    public const float ZeppelinScale = 6f;
    public const float GunScale = 4f;

    public static readonly Color EnemyGreen = Color.FromBytes(70, 84, 70);
    public static readonly Color EnemyNavy = Color.FromBytes(46, 56, 82);
    public static readonly Color EnemyRed = Color.FromBytes(196, 46, 38);

    private static readonly HostLocal<Mesh> fighterMesh = new(() => ModelMeshes.PropellerPlane(EnemyGreen, EnemyRed, withPropeller: false));
    private static readonly HostLocal<Mesh> propellerMesh = new(ModelMeshes.Propeller);
    private static readonly HostLocal<Mesh> hullMesh = new(() => EnemyMeshes.ZeppelinHull(Color.FromBytes(92, 100, 108), EnemyRed));
    private static readonly HostLocal<Mesh> gondolaMesh = new(() => EnemyMeshes.ZeppelinGondola(EnemyNavy));
    private static readonly HostLocal<Mesh> gunBaseMesh = new(() => ModelMeshes.AntiAircraftGunBase(EnemyGreen));
    private static readonly HostLocal<Mesh> gunTurretMesh = new(() => ModelMeshes.AntiAircraftGunTurret(EnemyRed));
    private static readonly HostLocal<Mesh> gunBarrelsMesh = new(ModelMeshes.AntiAircraftGunBarrels);
    private static readonly HostLocal<Material> material = new(() => new Material("Enemy", Color.White));

    // The gun's model axes: the turret's pitch of -90 stands its forward up, so the models inside look along local -X with +Z up.
    private static readonly Quaternion gunModelTurn = Rotations.LookRotation(-Vector3.UnitX, Vector3.UnitZ);

    /// <summary>An enemy fighter: patrols, attacks by radar or when picked, and fires two-gun volleys with lead.</summary>
    public static Template Fighter(EnemyEffects effects)
    {
        var template = new Template("enemy_fighter");
        var root = template.Root;
        root.Layer = LayerC.EnemyLayer;
        root.AddBehaviour<SceneObjectEntity>();

        // The fuselage is the part that falls; its collider lands the wreck, and while the plane lives it is lockable with the rest.
        var fuselage = Part(root.Transform, "Fuselage", fighterMesh.Value, Vector3.Zero, FighterScale);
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
            radarRadius = 150f,
            chaseShotCountPerAttackMin = 4,
            chaseShotCountPerAttackMax = 8,
            chaseNumberOfAttacksMin = 2,
            chaseNumberOfAttacksMax = 4,
            patrolLookDelayTimer = new Timer(4f),
        };
        root.AddBehaviour<EnemyPlaneFlyCompSerialized>().component = new EnemyPlaneFlyComp
        {
            speed = 24f,
            speedMultiplier = 1f,
            rotationSpeed = 100f,
            obstacleMask = 1 << LayerC.DefaultLayer,
        };
        root.AddBehaviour<EnemyPlaneShooterSerialized>().component = new EnemyPlaneShooterComp
        {
            bulletEntityTemplate = effects.EnemyBullet,
            bulletSoundEntityTemplate = effects.EnemyGunSound,
            shootingPositions = muzzles,
            targetMask = 1 << LayerC.PlayerLayer,
            bulletSpeed = 150f,
            damage = 40,
            shootingTimer = new Timer(0.22f),
            shootingAngle = 20f,
            shootingRange = 300f,
        };
        root.AddBehaviour<TargetSerialized>().component = new TargetComp { targetType = TargetType.Plane, money = 25 };
        root.AddBehaviour<HealthSerialized>().component = new HealthComp { maxHealth = 80 };
        root.AddBehaviour<PredictionHelperStateSerialized>();
        root.AddBehaviour<PlaneDeathSerialized>().component = new PlaneDeathComp
        {
            deathExplosionParticleEntity = effects.DeathExplosion,
            groundHitExplosionParticleEntity = effects.GroundExplosion,
            fallSmokeParticleEntity = effects.Smoke,
            explosionParticleSpawnPos = root.Transform,
            fallSmokeParticleSpawnParent = tail.Transform,
            fallenPart = fuselage,
        };
        Marks(root, "Raider", new Vector3(0f, 2.5f, 0f));
        return template;
    }

    /// <summary>A zeppelin circling its post: its envelope dissolves as it loses its last half of health, and its gondola falls when it bursts.</summary>
    public static Template Zeppelin(EnemyEffects effects)
    {
        var template = new Template("enemy_zeppelin");
        var root = template.Root;
        root.Layer = LayerC.EnemyLayer;
        root.AddBehaviour<SceneObjectEntity>();
        var hull = Part(root.Transform, "Envelope", hullMesh.Value, Vector3.Zero, ZeppelinScale);
        var gondola = Part(root.Transform, "Gondola", gondolaMesh.Value, new Vector3(0f, -0.78f * ZeppelinScale, 0.15f * ZeppelinScale), ZeppelinScale);
        gondola.AddBehaviour<SphereColliderBehaviour>().Radius = 0.25f;
        var envelope = root.AddBehaviour<CapsuleColliderBehaviour>();
        envelope.Direction = CapsuleDirection.Z;
        envelope.Radius = 0.6f * ZeppelinScale;
        envelope.Height = 4f * ZeppelinScale;

        root.AddBehaviour<ZeppelinMovementSerialized>().component = new ZeppelinMovementComp { speed = 7f, radius = 70f };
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
        root.AddBehaviour<TargetSerialized>().component = new TargetComp { targetType = TargetType.Zeppelin, money = 60 };
        root.AddBehaviour<HealthSerialized>().component = new HealthComp { maxHealth = 900 };
        root.AddBehaviour<PredictionHelperStateSerialized>();
        Marks(root, "Airship", new Vector3(0f, 0.9f * ZeppelinScale, 0f));
        return template;
    }

    /// <summary>A twin-barrel flak gun: it turns after the nearest plane in range and fires bursts of six with lead, then reloads.</summary>
    public static Template AntiAircraftGun(EnemyEffects effects)
    {
        var template = new Template("enemy_aa_gun");
        var root = template.Root;
        root.Layer = LayerC.EnemyLayer;
        root.AddBehaviour<SceneObjectEntity>();
        Part(root.Transform, "Base", gunBaseMesh.Value, Vector3.Zero, GunScale);

        var turret = new SceneObject("Turret", root.Transform) { Layer = LayerC.EnemyLayer };
        turret.Transform.LocalPosition = ModelMeshes.TurretMount * GunScale;
        var turretModel = Part(turret.Transform, "Turret Model", gunTurretMesh.Value, Vector3.Zero, GunScale);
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
            range = 230f,
            rotationAroundYTransform = turret.Transform,
            rotationAroundXTransform = barrels.Transform,
            bulletSpawnPositions = muzzles,
            bulletEntityTemplate = effects.FlakShell,
            bulletSoundEntityTemplate = effects.FlakSound,
            aimType = AntiAirCraftAimType.Predictive,
            damage = 20,
            bulletSpeed = 140f,
            targetMask = 1 << LayerC.PlayerLayer,
            shootingTimer = new Timer(0.3f),
            reloadTimer = new Timer(2.5f),
            maxAmmo = 6,
            rotationSpeed = 100f,
            rotationAroundY = 90f,
            deathParticleSpawnPos = root.Transform,
            deathExplosionEntityTemplate = effects.UnitExplosion,
        };
        root.AddBehaviour<TargetSerialized>().component = new TargetComp { targetType = TargetType.AntiAircraft, money = 35 };
        root.AddBehaviour<HealthSerialized>().component = new HealthComp { maxHealth = 150 };
        Marks(root, "Flak Gun", new Vector3(0f, 4f, 0f));
        return template;
    }

    /// <summary>What every enemy carries for the interface: its indicator and its name on the locked-target bar.</summary>
    public static void Marks(SceneObject root, string name, Vector3 indicatorOffset)
    {
        root.AddBehaviour<HasTargetIndicatorSerialized>().component = new HasTargetIndicatorComp { indicatorOffset = indicatorOffset };
        root.AddBehaviour<HealthBarNameSerialized>().component = new HealthBarNameComp { name = name };
    }

    private static SceneObject Part(Transform parent, string name, Mesh mesh, Vector3 localPosition, float scale)
    {
        var obj = new SceneObject(name, parent) { Layer = parent.SceneObject.Layer };
        obj.Transform.LocalPosition = localPosition;
        obj.Transform.LocalScale = new Vector3(scale);
        var renderer = obj.AddBehaviour<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material.Value;
        return obj;
    }
}
