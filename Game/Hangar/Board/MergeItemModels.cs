using System.Numerics;
using EmberWings.Engine;
using Game.Weapons;
using Korin.EcsBridge;

namespace Game.Hangar.Board;

/// <summary>
/// The merge items as they stand on the board: a round base in the tier's colour, the item's model on it, and
/// one gold pip per tier along the front edge, so tiers read apart at a glance without any text. Each chain
/// grows and brightens with its tier.
/// </summary>
public static class MergeItemModels
{
    /// <summary>The colour of each tier's base, from plain steel up to gold.</summary>
    public static readonly Color[] TierColors =
    [
        Color.FromBytes(150, 158, 170),
        Color.FromBytes(70, 180, 90),
        Color.FromBytes(60, 130, 230),
        Color.FromBytes(160, 80, 220),
        Color.FromBytes(250, 180, 40),
    ];

    public static readonly Color Steel = Color.FromBytes(70, 76, 88);
    // A pip is dark on a light base (steel, green, gold) and warm white on a dark one, so it reads on every tier.
    public static readonly Color Pip = Color.FromBytes(255, 248, 228);
    public static readonly Color DarkPip = Color.FromBytes(28, 32, 46);

    /// <summary>How a chain's model looks; each builder places its parts under the item's root.</summary>
    public sealed record Chain(string IdPrefix, MergeItemType Type, int Tiers, Action<Transform, int> Model);

    public static readonly Chain[] Chains =
    [
        new("machine_gun_", MergeItemType.MachineGun, 5, MachineGun),
        new("auto_cannon_", MergeItemType.AutoCannon, 3, AutoCannon),
        new("rocket_launcher_", MergeItemType.RocketLauncher, 3, RocketLauncher),
        new("engine_", MergeItemType.Engine, 3, Engine),
        new("shield_", MergeItemType.Shield, 3, Shield),
    ];

    /// <summary>Every item template by id, each chain's top tier first made so lower tiers can name their merge result.</summary>
    public static Dictionary<string, Template> BuildAll()
    {
        var all = new Dictionary<string, Template>(StringComparer.Ordinal);
        foreach (var chain in Chains)
        {
            Template? next = null;
            for (var tier = chain.Tiers; tier >= 1; tier--)
            {
                var template = Build(chain, tier, next);
                var id = chain.IdPrefix + tier.ToString(System.Globalization.CultureInfo.InvariantCulture);
                if (!all.TryAdd(id, template))
                {
                    // Saved boards name items by id; a second item under one id could never be told apart.
                    Log.Error($"[Hangar] A second item has the id \"{id}\"; it is left out");
                }

                next = template;
            }
        }

        return all;
    }

    public static Template Build(Chain chain, int tier, Template? next)
    {
        ArgumentNullException.ThrowIfNull(chain);
        var id = chain.IdPrefix + tier.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var template = new Template(id);
        var root = template.Root;
        root.Layer = LayerC.MergeItemLayer;
        root.AddBehaviour<SceneObjectEntity>();
        root.AddBehaviour<SphereColliderBehaviour>().Radius = 0.55f;
        var item = root.AddBehaviour<MergeItemSerialized>();
        item.component.id = id;
        item.component.type = chain.Type;
        item.component.nextItem = next;

        var tierColor = TierColors[Math.Clamp(tier - 1, 0, TierColors.Length - 1)];
        var hidden = new List<SceneObject> { Part(root.Transform, "Base", MeshPrimitives.Cylinder(0.52f, 0.12f, 20), tierColor, new Vector3(0f, 0.06f, 0f)) };
        var model = new SceneObject("Model", root.Transform);
        model.Transform.LocalPosition = new Vector3(0f, 0.12f, 0f);
        model.Transform.LocalScale = new Vector3(0.85f + (0.06f * tier));
        chain.Model(model.Transform, tier);

        // Pips in a row at the front of the base, toward the camera.
        var pip = (0.2126f * tierColor.R) + (0.7152f * tierColor.G) + (0.0722f * tierColor.B) > 0.55f ? DarkPip : Pip;
        for (var i = 0; i < tier; i++)
        {
            var x = (i - ((tier - 1) * 0.5f)) * 0.2f;
            hidden.Add(Part(root.Transform, $"Pip {i + 1}", MeshPrimitives.Sphere(0.095f, 8, 6), pip, new Vector3(x, 0.17f, -0.38f)));
        }

        // On the plane the item shows without its board base and pips.
        item.component.hiddenPartsWhenEquipped = [.. hidden];
        return template;
    }

    private static void MachineGun(Transform parent, int tier)
    {
        var body = tier >= 4 ? Color.FromBytes(60, 64, 74) : Steel;
        Part(parent, "Receiver", MeshPrimitives.Cube(new Vector3(0.34f, 0.26f, 0.5f)), body, new Vector3(0f, 0.16f, -0.05f));
        var barrels = tier >= 3 ? 2 : 1;
        for (var i = 0; i < barrels; i++)
        {
            var x = barrels == 1 ? 0f : (i - 0.5f) * 0.16f;
            var barrel = Part(parent, $"Barrel {i + 1}", MeshPrimitives.Cylinder(0.05f, 0.5f, 10), Color.FromBytes(40, 42, 48), new Vector3(x, 0.2f, 0.42f));
            barrel.Transform.LocalRotation = Rotations.Euler(90f, 0f, 0f);
        }

        Part(parent, "Drum", MeshPrimitives.Cylinder(0.12f, 0.1f, 12), Color.FromBytes(200, 150, 60), new Vector3(0.2f, 0.18f, -0.05f)).Transform.LocalRotation = Rotations.Euler(0f, 0f, 90f);
    }

    private static void AutoCannon(Transform parent, int tier)
    {
        Part(parent, "Mount", MeshPrimitives.Cube(new Vector3(0.42f, 0.2f, 0.42f)), Color.FromBytes(90, 96, 70), new Vector3(0f, 0.1f, 0f));
        Part(parent, "Breech", MeshPrimitives.Sphere(0.2f, 12, 8), Color.FromBytes(110, 118, 84), new Vector3(0f, 0.3f, -0.05f));
        var barrel = Part(parent, "Barrel", MeshPrimitives.Cylinder(0.08f + (0.01f * tier), 0.7f, 12), Color.FromBytes(40, 42, 48), new Vector3(0f, 0.3f, 0.4f));
        barrel.Transform.LocalRotation = Rotations.Euler(90f, 0f, 0f);
        Part(parent, "Muzzle", MeshPrimitives.Cylinder(0.13f, 0.1f, 12), Color.FromBytes(30, 30, 34), new Vector3(0f, 0.3f, 0.74f)).Transform.LocalRotation = Rotations.Euler(90f, 0f, 0f);
    }

    private static void RocketLauncher(Transform parent, int tier)
    {
        Part(parent, "Rack", MeshPrimitives.Cube(new Vector3(0.5f, 0.1f, 0.5f)), Steel, new Vector3(0f, 0.05f, 0f));
        var rockets = tier + 1;
        for (var i = 0; i < rockets; i++)
        {
            var x = (i - ((rockets - 1) * 0.5f)) * 0.16f;
            var rocket = Part(parent, $"Rocket {i + 1}", MeshPrimitives.Cylinder(0.06f, 0.5f, 10), Color.FromBytes(235, 235, 225), new Vector3(x, 0.18f, 0f));
            rocket.Transform.LocalRotation = Rotations.Euler(90f, 0f, 0f);
            var tip = Part(parent, $"Tip {i + 1}", MeshPrimitives.Cone(0.06f, 0.14f, 10), Color.FromBytes(230, 70, 40), new Vector3(x, 0.18f, 0.32f));
            tip.Transform.LocalRotation = Rotations.Euler(90f, 0f, 0f);
        }
    }

    private static void Engine(Transform root, int tier)
    {
        // Turned up toward the camera, so the propeller's blades show from above.
        var parent = new SceneObject("Tilt", root).Transform;
        parent.LocalPosition = new Vector3(0f, 0.22f, 0f);
        parent.LocalRotation = Rotations.Euler(-70f, 0f, 0f);
        var block = Part(parent, "Block", MeshPrimitives.Cylinder(0.26f, 0.4f, 14), Color.FromBytes(120, 126, 140), new Vector3(0f, 0.28f, -0.05f));
        block.Transform.LocalRotation = Rotations.Euler(90f, 0f, 0f);
        Part(parent, "Spinner", MeshPrimitives.Cone(0.12f, 0.2f, 12), Color.FromBytes(220, 60, 40), new Vector3(0f, 0.28f, 0.25f)).Transform.LocalRotation = Rotations.Euler(90f, 0f, 0f);
        // The still blades show on the board; mounted, the spinning propeller takes their place.
        var still = new SceneObject(StillPropeller, parent);
        var blades = tier + 1;
        for (var i = 0; i < blades; i++)
        {
            var blade = Part(still.Transform, $"Blade {i + 1}", MeshPrimitives.Cube(new Vector3(0.08f, 0.5f, 0.03f)), Color.FromBytes(50, 46, 40), new Vector3(0f, 0.28f, 0.2f));
            blade.Transform.LocalRotation = Rotations.Euler(0f, 0f, i * 360f / blades);
            blade.Transform.LocalPosition += Vector3.Transform(new Vector3(0f, 0.22f, 0f), blade.Transform.LocalRotation);
        }

        var spinning = Part(parent, SpinningPropeller, MeshPrimitives.Cylinder(0.45f, 0.02f, 20), Color.FromBytes(200, 200, 205).WithAlpha(0.45f), new Vector3(0f, 0.28f, 0.2f));
        spinning.Transform.LocalRotation = Rotations.Euler(90f, 0f, 0f);
        spinning.SetActive(false);
    }

    public const string StillPropeller = "Propeller Still";
    public const string SpinningPropeller = "Propeller Spinning";

    /// <summary>The first object of that name below <paramref name="root"/>, depth first.</summary>
    public static SceneObject? Find(Transform root, string name)
    {
        ArgumentNullException.ThrowIfNull(root);
        for (var i = 0; i < root.ChildCount; i++)
        {
            var child = root.GetChild(i);
            if (child.SceneObject.Name == name)
            {
                return child.SceneObject;
            }

            if (Find(child, name) is { } below)
            {
                return below;
            }
        }

        return null;
    }

    private static void Shield(Transform parent, int tier)
    {
        var plate = Part(parent, "Plate", MeshPrimitives.Cylinder(0.36f, 0.08f, 6), Color.FromBytes(70, 140, 230), new Vector3(0f, 0.34f, 0f));
        plate.Transform.LocalRotation = Rotations.Euler(90f, 0f, 0f);
        Part(parent, "Boss", MeshPrimitives.Sphere(0.12f, 10, 6), Color.FromBytes(230, 236, 245), new Vector3(0f, 0.34f, -0.06f));
        for (var i = 1; i < tier; i++)
        {
            var rim = Part(parent, $"Rim {i}", MeshPrimitives.Torus(0.36f + (0.05f * i), 0.025f, 20, 6), Color.FromBytes(230, 236, 245), new Vector3(0f, 0.34f, 0f));
            rim.Transform.LocalRotation = Rotations.Euler(90f, 0f, 0f);
        }
    }

    private static SceneObject Part(Transform parent, string name, Mesh mesh, Color color, Vector3 at)
    {
        var part = new SceneObject(name, parent);
        part.Transform.LocalPosition = at;
        var renderer = part.AddBehaviour<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = new Material(name, color);
        return part;
    }
}
