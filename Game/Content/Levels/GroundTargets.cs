/*
 * Turns a TargetPlacement into a finished scene object: Place sets up the root with its entity,
 * reward, health and collider, then hangs the visible models under it through Model. Meshes and
 * the material are created on first use and shared by every target placed afterwards. The root
 * alone carries components that matter to play, so the children can be rearranged for looks, as
 * long as the collider still fits them.
 */
using System.Numerics;
using EmberWings.Engine;
using Korin.EcsBridge;

namespace Game.Content;

/// <summary>The stationary targets of a ground strike, each one entity with its models as children.</summary>
internal static class GroundTargets
{
    private static readonly Color campCanvas = Color.FromBytes(104, 116, 70);
    private static readonly Color campCanvasDark = Color.FromBytes(84, 92, 58);
    private static readonly Color barracksWalls = Color.FromBytes(168, 150, 118);
    private static readonly Color barracksRoof = Color.FromBytes(120, 62, 48);
    private static readonly Color crateWood = Color.FromBytes(150, 108, 62);
    private static readonly Color enemyRed = Color.FromBytes(196, 46, 38);
    private static readonly Color dishWhite = Color.FromBytes(226, 228, 232);

    private static readonly Lazy<Mesh> tent = new(() => ModelMeshes.ArmyTent(campCanvas));
    /// <summary>
    /// A second mesh rather than a second material, because the canvas colour is an argument of the
    /// mesh builder.
    /// </summary>
    private static readonly Lazy<Mesh> tentDark = new(() => ModelMeshes.ArmyTent(campCanvasDark));
    private static readonly Lazy<Mesh> barracks = new(() => ModelMeshes.Barracks(barracksWalls, barracksRoof));
    private static readonly Lazy<Mesh> crates = new(() => ModelMeshes.SupplyCrates(crateWood));
    private static readonly Lazy<Mesh> flag = new(() => ModelMeshes.Flag(enemyRed));
    private static readonly Lazy<Mesh> dish = new(() => ModelMeshes.SatelliteDish(dishWhite));
    private static readonly Lazy<Mesh> hut = new(() => ModelMeshes.Barracks(barracksWalls, Color.FromBytes(70, 74, 80)));
    private static readonly Lazy<Material> material = new(() => new Material("Ground Target", Color.White));

    /// <summary>
    /// The caller supplies the ground height under the centre; the whole target stands level at
    /// that height, whatever the slope around it.
    /// </summary>
    public static SceneObject Place(TargetPlacement placement, float groundHeight)
    {
        var target = new SceneObject(placement.Type.ToString());
        target.Transform.Position = new Vector3(placement.X, groundHeight, placement.Z);
        target.Transform.Rotation = Rotations.Euler(new Vector3(0f, placement.Yaw, 0f));
        // Must be set before the models are added, since Model copies the parent's layer when it
        // creates a child.
        target.Layer = Layers.Enemy;
        target.AddBehaviour<SceneObjectEntity>();
        // Only the satellite dish has its own figures. Every other type gets the camp's here and
        // the camp's models below, so a new kind needs a case in both places.
        var (money, health, halfExtents) = placement.Type switch
        {
            TargetType.SatelliteDish => (40, 240L, new Vector3(1.6f, 2.7f, 1.6f)),
            _ => (30, 300L, new Vector3(4.5f, 1.4f, 3.5f)),
        };
        target.AddBehaviour<TargetSerialized>().component = new TargetComp { targetType = placement.Type, money = money };
        target.AddBehaviour<HealthSerialized>().component = new HealthComp { maxHealth = health };
        var collider = target.AddBehaviour<BoxColliderBehaviour>();
        // Raised by half its height so that the box stands on the ground: the dish's spans y 0 to
        // 5.4, the camp's 0 to 2.8.
        collider.Center = new Vector3(0f, halfExtents.Y, 0f);
        collider.HalfExtents = halfExtents;

        if (placement.Type == TargetType.SatelliteDish)
        {
            Model(target, "Dish", dish.Value, new Vector3(0f, 0f, 0f), 0f, 1f);
            // The barracks shape with a darker roof, shrunk to 0.45 to pass for a hut.
            Model(target, "Hut", hut.Value, new Vector3(2.6f, 0f, -1.2f), 90f, 0.45f);
        }
        else
        {
            Camp(target);
        }

        return target;
    }

    private static void Camp(SceneObject camp)
    {
        // The centres of all these models lie within the camp's collider, which reaches 4.5 to
        // each side and 3.5 to front and back.
        Model(camp, "Barracks", barracks.Value, new Vector3(0f, 0f, -1.6f), 0f, 1f);
        Model(camp, "Tent", tent.Value, new Vector3(-3.2f, 0f, 1.6f), 8f, 1f);
        Model(camp, "Tent", tentDark.Value, new Vector3(0.2f, 0f, 2.2f), -4f, 1f);
        Model(camp, "Crates", crates.Value, new Vector3(3.4f, 0f, 1.4f), 25f, 1f);
        Model(camp, "Flag", flag.Value, new Vector3(3.6f, 0f, -2.4f), 0f, 1f);
    }

    private static void Model(SceneObject parent, string name, Mesh mesh, Vector3 localPosition, float yaw, float scale)
    {
        // Yaw is in degrees and the scale is uniform.
        var obj = new SceneObject(name, parent.Transform) { Layer = parent.Layer };
        obj.Transform.LocalPosition = localPosition;
        obj.Transform.LocalRotation = Rotations.Euler(new Vector3(0f, yaw, 0f));
        obj.Transform.LocalScale = new Vector3(scale);
        var renderer = obj.AddBehaviour<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material.Value;
    }
}
