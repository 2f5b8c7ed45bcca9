/*
 * Assembles a complete ground target from a placement. Place creates the root object, gives it
 * stats and a box collider, builds the models for its type and hands them to the components that
 * react to damage. Camp and Warship return their units in break-away order, which
 * GroundTargetDeathSystem follows by index, so reordering those lists changes what falls first.
 * Every model is made through Model from the meshes and the one material held in the static
 * fields.
 */
using System.Numerics;
using EmberWings.Engine;
using Game.Enemies.Death;
using Game.Missions.Common;
using Game.Missions.Levels;
using Game.Models;
using Korin.EcsBridge;

namespace Game.Enemies.GroundTarget;

/// <summary>
/// The stationary targets of a ground strike, each one entity with its models as children. The models are its
/// units: they break away one by one, each with an explosion, as the target loses health.
/// </summary>
internal static class GroundTargets
{
    private static readonly Color campCanvas = Color.FromBytes(104, 116, 70);
    private static readonly Color campCanvasDark = Color.FromBytes(84, 92, 58);
    private static readonly Color barracksWalls = Color.FromBytes(168, 150, 118);
    private static readonly Color barracksRoof = Color.FromBytes(120, 62, 48);
    private static readonly Color crateWood = Color.FromBytes(150, 108, 62);
    private static readonly Color dishWhite = Color.FromBytes(226, 228, 232);

    /// <summary>
    /// Colours are passed to the mesh factories, so two shades of canvas take two meshes.
    /// </summary>
    private static readonly HostLocal<Mesh> tent = new(() => ModelMeshes.ArmyTent(campCanvas));
    private static readonly HostLocal<Mesh> tentDark = new(() => ModelMeshes.ArmyTent(campCanvasDark));
    private static readonly HostLocal<Mesh> barracks = new(() => ModelMeshes.Barracks(barracksWalls, barracksRoof));
    private static readonly HostLocal<Mesh> crates = new(() => ModelMeshes.SupplyCrates(crateWood));
    private static readonly HostLocal<Mesh> flag = new(() => ModelMeshes.Flag(EnemyKinds.Red));
    private static readonly HostLocal<Mesh> dish = new(() => ModelMeshes.SatelliteDish(dishWhite));
    /// <summary>
    /// The barracks shape with another roof colour; the satellite dish's hut uses it at 0.45 scale.
    /// </summary>
    private static readonly HostLocal<Mesh> hut = new(() => ModelMeshes.Barracks(barracksWalls, Color.FromBytes(70, 74, 80)));
    private static readonly HostLocal<Mesh> warshipHull = new(() => EnemyMeshes.WarshipHull(EnemyKinds.Navy, Color.FromBytes(120, 104, 84)));
    private static readonly HostLocal<Mesh> warshipTurret = new(() => EnemyMeshes.WarshipTurret(Color.FromBytes(84, 94, 112)));
    private static readonly HostLocal<Mesh> warshipBridge = new(() => EnemyMeshes.WarshipBridge(Color.FromBytes(84, 94, 112), EnemyKinds.Red));
    private static readonly HostLocal<Mesh> warshipFunnel = new(() => EnemyMeshes.WarshipFunnel(Color.FromBytes(60, 66, 78)));
    private static readonly HostLocal<Mesh> lagoon = new(() => EnemyMeshes.Lagoon(Color.FromBytes(58, 112, 150)));
    /// <summary>
    /// White and shared by all the models, since their colours are given to the meshes instead.
    /// </summary>
    private static readonly HostLocal<Material> material = new(() => new Material("Ground Target", Color.White));

    /// <summary>Builds a camp, a radar dish or a warship of the kind placed, with the kind's numbers and name.</summary>
    public static SceneObject Place(TargetPlacement placement, float groundHeight)
    {
        var kind = placement.Kind;
        var target = new SceneObject(kind.Type.ToString());
        target.Transform.Position = new Vector3(placement.X, groundHeight, placement.Z);
        target.Transform.Rotation = Rotations.Euler(new Vector3(0f, placement.Yaw, 0f));
        target.Layer = LayerC.EnemyLayer;
        target.AddBehaviour<SceneObjectEntity>();
        // Half sizes, so a dish's box is 3.2 wide, 5.4 tall and 3.2 deep. A type not named here
        // gets the camp's box, and the units switch below likewise gives it the camp's models.
        var halfExtents = kind.Type switch
        {
            TargetType.SatelliteDish => new Vector3(1.6f, 2.7f, 1.6f),
            TargetType.Warship => new Vector3(1.8f, 1.8f, 7.5f),
            _ => new Vector3(4.5f, 1.4f, 3.5f),
        };
        EnemyTemplates.Stats(target, kind);
        var collider = target.AddBehaviour<BoxColliderBehaviour>();
        // Raised by half its height so that the box stands on the target's origin: a warship's
        // spans 0 to 3.6 rather than reaching below the ground.
        collider.Center = new Vector3(0f, halfExtents.Y, 0f);
        collider.HalfExtents = halfExtents;

        // In the order they break away; the last one stands until the target is destroyed.
        SceneObject[] units = kind.Type switch
        {
            TargetType.SatelliteDish =>
            [
                Model(target, "Hut", hut.Value, new Vector3(2.6f, 0f, -1.2f), 90f, 0.45f),
                Model(target, "Dish", dish.Value, new Vector3(0f, 0f, 0f), 0f, 1f),
            ],
            TargetType.Warship => Warship(target),
            _ => Camp(target),
        };

        var effects = EnemyEffects.Of(EngineHost.Current);
        // The death system cuts health into one stage more than there are units. A dish has 2
        // units and so 3 stages: the hut can go while the target lives, the dish itself only at
        // zero health.
        target.AddBehaviour<GroundTargetSerialized>().component = new GroundTargetComp { units = units, unitExplosionParticleEntity = effects.UnitExplosion };
        // The stage count here is fixed at 6 for every type, while the unit stages follow the
        // number of units: 6 for a camp, 5 for a warship, 3 for a dish.
        target.AddBehaviour<StagedExplosionSerialized>().component = new StagedExplosionComp { hitParticleEntity = effects.StageExplosion, nStages = 6, explosionStartStageIdx = 1 };
        target.AddBehaviour<DestroyWithExplosionSerialized>().component = new DestroyWithExplosionComp { explosionParticleEntity = effects.BigExplosion, explosionSpawnPos = target.Transform };
        // Two units above the top of the box: 4.8 for a camp, 5.6 for a warship, 7.4 for a dish.
        EnemyTemplates.Marks(target, kind.Label, new Vector3(0f, (halfExtents.Y * 2f) + 2f, 0f));
        return target;
    }

    /// <summary>
    /// The flag is the first to go and the barracks, being last, stands until the camp is
    /// destroyed.
    /// </summary>
    private static SceneObject[] Camp(SceneObject camp) =>
    [
        Model(camp, "Flag", flag.Value, new Vector3(3.6f, 0f, -2.4f), 0f, 1f),
        Model(camp, "Crates", crates.Value, new Vector3(3.4f, 0f, 1.4f), 25f, 1f),
        Model(camp, "Tent", tent.Value, new Vector3(-3.2f, 0f, 1.6f), 8f, 1f),
        Model(camp, "Tent", tentDark.Value, new Vector3(0.2f, 0f, 2.2f), -4f, 1f),
        Model(camp, "Barracks", barracks.Value, new Vector3(0f, 0f, -1.6f), 0f, 1f),
    ];

    // A moored ship in still water; its hull stays to the end, its guns, funnel and bridge break away.
    private static SceneObject[] Warship(SceneObject ship)
    {
        // Water and hull are children of the ship but are left out of the returned array, which is
        // what keeps GroundTargetDeathSystem from hiding them.
        var water = Model(ship, "Lagoon", lagoon.Value, new Vector3(0f, 0.05f, 0f), 0f, 1f);
        // Model takes a single scale for all axes, so the sheet is widened here, after it is
        // built, in X and Z alone.
        water.Transform.LocalScale = new Vector3(16f, 1f, 16f);
        water.Layer = LayerC.DefaultLayer;
        Model(ship, "Hull", warshipHull.Value, new Vector3(0f, 0.3f, 0f), 0f, 1f);
        // Both turrets, with the funnel between them, can be lost while the ship lives; the bridge
        // is last and goes at zero health. The aft turret is turned 180 degrees to face the stern.
        return
        [
            Model(ship, "Aft Turret", warshipTurret.Value, new Vector3(0f, 1.5f, -4.2f), 180f, 1f),
            Model(ship, "Funnel", warshipFunnel.Value, new Vector3(0f, 1.5f, -1.4f), 0f, 1f),
            Model(ship, "Fore Turret", warshipTurret.Value, new Vector3(0f, 1.5f, 3.4f), 0f, 1f),
            Model(ship, "Bridge", warshipBridge.Value, new Vector3(0f, 1.5f, 0.9f), 0f, 1f),
        ];
    }

    /// <summary>
    /// The yaw is set after the part is added, as a local rotation, so the model keeps its angle to
    /// the target whatever way the placement turns it.
    /// </summary>
    private static SceneObject Model(SceneObject parent, string name, Mesh mesh, Vector3 localPosition, float yaw, float scale)
    {
        var obj = ModelParts.Add(parent.Transform, name, mesh, material.Value, localPosition, scale);
        obj.Transform.LocalRotation = Rotations.Euler(new Vector3(0f, yaw, 0f));
        return obj;
    }
}
