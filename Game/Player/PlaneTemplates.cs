using System.Numerics;
using EmberWings.Engine;
using Game.Combat;
using Game.Effects;
using Game.Enemies;
using Game.Enemies.Death;
using Game.Models;
using Game.Player.Aim;
using Game.Player.FollowCamera;
using Game.Save;
using Game.Weapons;
using Korin.EcsBridge;
using Timer = Korin.Core.Timer;

namespace Game.Player;

/// <summary>The player's planes: a low-poly fighter with a spinning propeller, six mounts under the wings, colliders on "Player" and a kinematic body.</summary>
public static class PlaneTemplates
{
    /// <summary>Where the follow camera sits behind the plane, and how far it looks down.</summary>
    public static readonly Vector3 CameraOffset = new(0f, 3.8f, -15.5f);

    public const float CameraPitch = 8f;

    public const float CameraFieldOfView = 60f;

    public const float ModelScale = 2f;

    private static readonly Color body = Color.FromBytes(200, 52, 40);
    private static readonly Color cream = Color.FromBytes(240, 224, 194);
    private static readonly HostLocal<Material> material = new(() => new Material("Plane", Color.White));

    /// <summary>The mounts, left wing tip to right wing tip; the right three mirror the left three.</summary>
    public static readonly Vector3[] MountPoints =
    [
        new(-2.0f, -0.32f, 0.5f), new(-1.35f, -0.32f, 0.55f), new(-0.7f, -0.36f, 0.6f),
        new(0.7f, -0.36f, 0.6f), new(1.35f, -0.32f, 0.55f), new(2.0f, -0.32f, 0.5f),
    ];

    /// <summary>The child the take-off clip moves.</summary>
    public const string TakeOffPivot = "Take-off Pivot";

    private static readonly HostLocal<AnimatorController> takeOff = new(BuildTakeOff);

    /// <summary>A plane's model at its scale under <paramref name="parent"/>: the fighter in its colours and its spinning propeller.</summary>
    public static SceneObject Model(Transform parent, int layer, Color bodyColor, Color accent, Material material)
    {
        var model = new SceneObject("Model", parent) { Layer = layer };
        model.Transform.LocalScale = new Vector3(ModelScale);
        var renderer = model.AddBehaviour<MeshRenderer>();
        renderer.Mesh = ModelMeshes.PropellerPlane(bodyColor, accent, withPropeller: false);
        renderer.SharedMaterial = material;
        var propeller = new SceneObject("Propeller", model.Transform) { Layer = layer };
        propeller.Transform.LocalPosition = ModelMeshes.PropellerMount;
        var propellerRenderer = propeller.AddBehaviour<MeshRenderer>();
        propellerRenderer.Mesh = ModelMeshes.Propeller();
        propellerRenderer.SharedMaterial = material;
        propeller.AddBehaviour<Spin>();
        return model;
    }

    public static Template Plane1() => Build(PlayerData.firstPlaneId, body, cream, defaultSpeed: 26f, maxHealth: 1000);

    /// <summary>A plane of the list: its own body colour over the shared accent, its speed and its health.</summary>
    public static Template Build(string id, Color bodyColor, Color accent, float defaultSpeed, long maxHealth)
    {
        var template = new Template(id);
        var root = template.Root;
        root.Layer = LayerC.PlayerLayer;
        root.AddBehaviour<SceneObjectEntity>();

        // The take-off animates a pivot of its own, so its last key never holds the bank the flight gives the model.
        var takeOffPivot = new SceneObject(TakeOffPivot, root.Transform) { Layer = LayerC.PlayerLayer };
        var animator = root.AddBehaviour<Animator>();
        animator.Controller = takeOff.Value;
        var model = Model(takeOffPivot.Transform, LayerC.PlayerLayer, bodyColor, accent, material.Value);

        var mounts = new Transform[MountPoints.Length];
        for (var i = 0; i < mounts.Length; i++)
        {
            var mount = new SceneObject($"Mount {i}", model.Transform) { Layer = LayerC.PlayerLayer };
            mount.Transform.LocalPosition = MountPoints[i] / ModelScale;
            mount.Transform.LocalScale = new Vector3(1f / ModelScale);
            mounts[i] = mount.Transform;
        }

        // A fuselage box and a wing box: enough to hit the ground and the enemies, never on the lockable layers.
        var fuselage = root.AddBehaviour<BoxColliderBehaviour>();
        fuselage.HalfExtents = new Vector3(0.5f, 0.5f, 2.2f);
        var wings = root.AddBehaviour<BoxColliderBehaviour>();
        wings.Center = new Vector3(0f, -0.16f, 0.4f);
        wings.HalfExtents = new Vector3(2.4f, 0.12f, 0.5f);
        var rigidbody = root.AddBehaviour<RigidbodyBehaviour>();
        rigidbody.IsKinematic = true;
        rigidbody.UseGravity = false;

        var engineSound = root.AddBehaviour<AudioSource>();
        engineSound.Clip = GameSounds.CreateEngineDrone();
        engineSound.Loop = true;
        engineSound.Volume = 0.25f;
        engineSound.PlayOnEnable = true;

        root.AddBehaviour<PlayerSerialized>();
        root.AddBehaviour<PlayerFlyConfigurationSerialized>().component = new PlayerFlyConfigurationComp
        {
            cameraSettings = new PivotCameraSettings
            {
                camLocalPos = CameraOffset,
                camLocalRot = new Vector3(CameraPitch, 0f, 0f),
                targetTransform = root.Transform,
                sharpness = 5f,
                fov = CameraFieldOfView,
            },
            rotationSpeed = 75f,
            modelTiltRotationSpeed = 160f,
            modelTiltMaxAngle = 50f,
            revertRotationTimer = new Timer(0.8f),
            modelTransform = model.Transform,
            defaultSpeed = defaultSpeed,
            flyingSound = engineSound,
        };
        root.AddBehaviour<PlayerShootingSerialized>().component = new PlayerShootingComp
        {
            lockTimer = new Timer(0.4f),
            shootTimer = new Timer(0.12f),
            targetMask = (1 << LayerC.EnemyLayer) | (1 << LayerC.DefaultLayer),
        };
        root.AddBehaviour<WeaponContainerSerialized>().component = new WeaponContainerComp { weaponPositions = mounts };
        root.AddBehaviour<HealthSerialized>().component = new HealthComp { maxHealth = maxHealth };
        root.AddBehaviour<PlaneCollisionSerialized>().component = new PlaneCollisionComp { rigidbody = rigidbody, collisionDamagePercentage = 0.1f };
        root.AddBehaviour<PredictionHelperStateSerialized>();
        root.AddBehaviour<PlaneTakeOffAnimationSerialized>().component = new PlaneTakeOffAnimationComp { animator = animator };

        // Shot down, the whole plane falls burning; it has no separate wreck part.
        var effects = EnemyEffects.Of(EngineHost.Current);
        root.AddBehaviour<PlaneDeathSerialized>().component = effects.PlaneDeath(root.Transform, model.Transform);
        return template;
    }

    // Off the ground and settling: the nose comes up and the plane lifts a little, then eases level.
    private static AnimatorController BuildTakeOff()
    {
        var controller = new AnimatorController("Plane");
        controller.AddState("TakeOff", new AnimationClip("TakeOff", 1.6f)
            .Rotation(TakeOffPivot, Interpolation.Linear, (0f, Rotations.Euler(-14f, 0f, 0f)), (0.7f, Rotations.Euler(-6f, 0f, 3f)), (1.6f, Quaternion.Identity))
            .Position(TakeOffPivot, Interpolation.Linear, (0f, new Vector3(0f, -0.8f, 0f)), (0.7f, new Vector3(0f, 0.25f, 0f)), (1.6f, Vector3.Zero)));
        return controller;
    }
}
