/*
 * Builds the template of an enemy plane in one call to Build, which returns it as data and places
 * nothing in a level itself. The root holds the collider and the wrapped components that set
 * flight, patrol, two separate attacks, health, reward and death. The visible aircraft hangs below
 * it as a child called Model, so the death settings can name that part apart from the root. Both
 * attacks are given the same bullet, sound and muzzles, and differ in whom they aim at and how
 * hard they hit.
 */
using System.Numerics;
using EmberWings.Engine;
using Korin.EcsBridge;
using Timer = Korin.Core.Timer;

namespace Game.Content;

/// <summary>
/// The enemy plane that hunts convoys: a charcoal fighter with red markings that patrols, dives on a convoy unit
/// and strafes it, and turns on the player only when the mission lets it. It can be locked and shot down.
/// </summary>
internal static class AttackerPlane
{
    public const long MaxHealth = 60;

    public const int Money = 25;

    private static readonly Color charcoal = Color.FromBytes(62, 64, 72);
    private static readonly Color red = Color.FromBytes(214, 56, 40);
    /// <summary>
    /// Created on the first Build and shared by body and propeller of every template after that, so
    /// a change to it shows on them all. It is white because the charcoal and red go to the mesh
    /// builder instead.
    /// </summary>
    private static readonly Lazy<Material> material = new(() => new Material("Attacker", Color.White));

    public static Template Build()
    {
        var items = CombatContent.Of(EngineHost.Current).Items;
        var bullet = items.MachineGunBullet;
        var shot = EffectTemplates.MachineGunShotSound();

        var template = new Template("enemy_convoy_attacker");
        var root = template.Root;
        root.Layer = Layers.Enemy;
        var model = new SceneObject("Model", root.Transform) { Layer = Layers.Enemy };
        model.Transform.LocalScale = new Vector3(PlaneTemplates.ModelScale);
        var renderer = model.AddBehaviour<MeshRenderer>();
        // The mesh leaves its propeller out because a separate child carries it below; with both,
        // a still propeller would sit inside the turning one.
        renderer.Mesh = ModelMeshes.PropellerPlane(charcoal, red, withPropeller: false);
        renderer.SharedMaterial = material.Value;
        var propeller = new SceneObject("Propeller", model.Transform) { Layer = Layers.Enemy };
        propeller.Transform.LocalPosition = ModelMeshes.PropellerMount;
        var propellerRenderer = propeller.AddBehaviour<MeshRenderer>();
        propellerRenderer.Mesh = ModelMeshes.Propeller();
        propellerRenderer.SharedMaterial = material.Value;
        propeller.AddBehaviour<Spin>();

        // Muzzles are children of the root, not of the scaled model, so changing ModelScale does
        // not move them. Index 0 sits at x = -1.5 and index 1 at x = 1.5.
        var muzzles = new Transform[2];
        for (var i = 0; i < muzzles.Length; i++)
        {
            var muzzle = new SceneObject($"Muzzle {i}", root.Transform) { Layer = Layers.Enemy };
            muzzle.Transform.LocalPosition = new Vector3(i == 0 ? -1.5f : 1.5f, -0.2f, 1.6f);
            muzzles[i] = muzzle.Transform;
        }

        var collider = root.AddBehaviour<BoxColliderBehaviour>();
        // Half sizes, so the box measures 4.8 by 1.2 by 4.4. It sits on the root and must be
        // adjusted by hand if ModelScale changes.
        collider.HalfExtents = new Vector3(2.4f, 0.6f, 2.2f);

        root.AddBehaviour<SceneObjectEntity>();
        root.AddBehaviour<EnemyPlaneAISerialized>().component = new EnemyPlaneAIComp
        {
            radarRadius = 90f,
            chaseShotCountPerAttackMin = 3,
            chaseShotCountPerAttackMax = 6,
            chaseNumberOfAttacksMin = 1,
            chaseNumberOfAttacksMax = 2,
            patrolLookDelayTimer = new Timer(4f),
        };
        root.AddBehaviour<EnemyPlaneFlyCompSerialized>().component = new EnemyPlaneFlyComp
        {
            speed = 24f,
            speedMultiplier = 1f,
            rotationSpeed = 80f,
            obstacleMask = 1 << Layers.Default,
        };
        // The attack on the player. A mask holds one bit per layer, so the layer number is shifted
        // into place; passing the bare number would select other layers.
        root.AddBehaviour<EnemyPlaneShooterSerialized>().component = new EnemyPlaneShooterComp
        {
            bulletEntityTemplate = bullet,
            bulletSoundEntityTemplate = shot,
            shootingPositions = muzzles,
            targetMask = 1 << Layers.Player,
            bulletSpeed = 150f,
            damage = 8,
            shootingTimer = new Timer(0.35f),
            shootingAngle = 14f,
            shootingRange = 110f,
        };
        // The attack on allies, with its own mask, timer and reach. Its 24 damage is three times
        // the 8 dealt to the player, on a shorter timer (0.22 against 0.35), at a wider angle and
        // from farther away.
        root.AddBehaviour<EnemyArmyKillerPlaneAISerialized>().component = new EnemyArmyKillerPlaneAIComp
        {
            diveStopRange = 12f,
            minDistanceToGroundToDive = 28f,
            diveAgainTimer = new Timer(2.5f),
            bulletEntityTemplate = bullet,
            bulletSoundEntityTemplate = shot,
            shootingPositions = muzzles,
            targetMask = 1 << Layers.Ally,
            bulletSpeed = 150f,
            damage = 24,
            shootingTimer = new Timer(0.22f),
            shootingAngle = 22f,
            shootingRange = 160f,
        };
        root.AddBehaviour<TargetSerialized>().component = new TargetComp { targetType = TargetType.Plane, money = Money };
        root.AddBehaviour<HealthSerialized>().component = new HealthComp { maxHealth = MaxHealth };
        root.AddBehaviour<PredictionHelperStateSerialized>();
        root.AddBehaviour<HealthBarNameSerialized>().component = new HealthBarNameComp { name = "Raider" };
        root.AddBehaviour<HasTargetIndicatorSerialized>().component = new HasTargetIndicatorComp { indicatorOffset = new Vector3(0f, 2.5f, 0f) };
        // Smoke is parented to the model, the same object named as the fallen part, while the
        // explosion takes its position from the root.
        root.AddBehaviour<PlaneDeathSerialized>().component = new PlaneDeathComp
        {
            deathExplosionParticleEntity = EffectTemplates.Explosion(),
            groundHitExplosionParticleEntity = EffectTemplates.Explosion(),
            explosionParticleSpawnPos = root.Transform,
            fallSmokeParticleSpawnParent = model.Transform,
            fallenPart = model,
        };
        return template;
    }
}
