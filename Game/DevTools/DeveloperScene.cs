using System.Numerics;
using EmberWings.Engine;
using Game.Boot;
using Game.Combat;
using Game.Interface.Style;
using Game.Missions.Common;
using Game.Player.Aim;
using Korin.Ecs;
using Korin.EcsBridge;

namespace Game.DevTools;

/// <summary>
/// The first mission with the developer's tools placed in it by hand: the measuring kit over the terrain, water,
/// woods and interface, the hand pointer, the aiming-lead test a little ahead of the plane, the field-of-view
/// cone on the plane's nose aimed at the nearest enemy, and the selection reporter. Opened with --scene; the
/// debug drawing shows in a development run.
/// </summary>
public sealed class DeveloperScene : Behaviour
{
    public const string Name = "DeveloperTools";
    public const string Mission = "Level01";

    [NonSerialized]
    private bool placed;

    /// <summary>Registers the scene under <see cref="Name"/>, for --scene.</summary>
    public static void Register() => Scenes.Register(Name, "Scenes/" + Name, Build);

    public static void Build(Scene scene)
    {
        GameContent.BuildMission(Mission);
        new SceneObject("Developer Tools").AddBehaviour<DeveloperScene>();
    }

    // The plane and the enemies exist once the controller has started the mission.
    protected override void OnUpdate()
    {
        if (placed || Scenes.FindBehaviour<LevelController>() is not { world: { } world } || Singletons.PlayerTransform(world) is not { } plane)
        {
            return;
        }

        placed = true;
        PlaceMeasuringKit();
        new SceneObject("Test").AddBehaviour<TestMono>();
        PlaceHand();
        PlaceBulletTest(plane);
        PlaceFieldOfView(world, plane);
        Log.Info("[DeveloperScene] tools placed");
    }

    private static void PlaceMeasuringKit()
    {
        var kit = new SceneObject("Performance Test").AddBehaviour<PerformanceTestMono>();
        kit.terrainObjects = Named("Terrain");
        kit.water = Named("Water").FirstOrDefault();
        kit.smallObjects = Named("Woods");
        var canvases = new List<Canvas>();
        Scenes.FindBehaviours(canvases);
        kit.uiElements = [.. canvases.Where(static c => c.IsRootCanvas).Select(static c => c.SceneObject)];
    }

    private static void PlaceHand()
    {
        var root = new SceneObject("Hand");
        var canvas = UiStyle.Canvas("Hand Canvas");
        canvas.SceneObject.Transform.SetParent(root.Transform, keepWorldPose: false);
        var container = UiStyle.Stretch(RectTransform.Create("Hand Area", canvas.RectTransform));
        var hand = RectTransform.Create("Hand Picture", container);
        hand.AnchorMin = new Vector2(0.5f);
        hand.AnchorMax = new Vector2(0.5f);
        hand.SizeDelta = new Vector2(56f, 64f);
        hand.Pivot = new Vector2(0.3f, 1f);
        var image = hand.SceneObject.AddBehaviour<Image>();
        image.RaycastTarget = false;
        var mono = root.AddBehaviour<HandMono>();

        // Above every canvas of the game, so a recording shows the hand over the buttons it presses.
        mono.sortingOrder = 100;

        // Quick enough to keep up with a tester's mouse in a recording, still gliding rather than jumping.
        mono.handSpeed = 1500f;
        mono.handUp = Sprite.Polygon("Hand Up", HandOutline(spread: 1f));
        mono.handDown = Sprite.Polygon("Hand Down", HandOutline(spread: 0.8f));
        mono.handContainer = container;
        mono.handImage = image;
        mono.handTransform = hand;
        image.Color = new Color(1f, 0.93f, 0.84f, 1f);
    }

    // A pointing hand: the finger up from a rounded fist, in the picture's 0..1 square.
    private static Vector2[] HandOutline(float spread) =>
    [
        new(0.30f, 1.00f), new(0.42f, 1.00f), new(0.46f, 0.95f), new(0.46f, 0.62f), new(0.70f, 0.60f),
        new(0.92f, 0.52f), new(0.96f, 0.40f), new(0.90f, 0.10f), new(0.70f, 0.00f), new(0.30f, 0.00f),
        new(0.12f * spread, 0.20f), new(0.02f, 0.42f), new(0.10f, 0.50f), new(0.26f, 0.40f), new(0.26f, 0.95f),
    ];

    private static void PlaceBulletTest(Transform plane)
    {
        var test = new SceneObject("Bullet Prediction Test").AddBehaviour<BulletPredictionTestMono>();
        // Ahead and a little above the plane's path, so the plane flies under them while the bullet closes in.
        var ahead = plane.Position + (plane.Forward * 140f) + new Vector3(0f, 12f, 0f);
        test.bulletTransform = Marker("Test Bullet", ahead - (plane.Right * 25f), 1f, new Color(1f, 0.85f, 0.2f, 1f));
        test.targetTransform = Marker("Test Target", ahead + (plane.Forward * 60f) + (plane.Right * 25f), 2.5f, new Color(0.85f, 0.2f, 0.2f, 1f));
        test.targetTransform.Rotation = plane.Rotation;
        test.bulletSpeed = 90f;
        test.targetSpeed = 25f;
    }

    private static void PlaceFieldOfView(World world, Transform plane)
    {
        var nose = new SceneObject("Field Of View Test");
        nose.Transform.SetParent(plane, keepWorldPose: false);
        var fov = nose.AddBehaviour<FieldOfViewTestMono>();
        fov.fieldOfViewOffset = 4f;
        fov.fieldOfViewDistance = 120f;
        fov.fieldOfViewStartRadius = 2f;
        fov.fieldOfViewEndRadius = 30f;
        var best = float.MaxValue;
        world.Q().Include<TargetComp>().For((ref TransformComp t) =>
        {
            var d = Vector3.DistanceSquared(t.transform.Position, plane.Position);
            if (d < best)
            {
                best = d;
                fov.target = t.transform;
            }
        });
    }

    private static Transform Marker(string name, Vector3 at, float size, Color color)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = at;
        var renderer = obj.AddBehaviour<MeshRenderer>();
        renderer.Mesh = MeshPrimitives.Sphere(size);
        renderer.SharedMaterial = new Material(name, color);
        return obj.Transform;
    }

    private static SceneObject[] Named(string name)
    {
        var found = new List<SceneObject>();
        foreach (var root in Scenes.Active.RootObjects)
        {
            Collect(root.Transform, name, found);
        }

        return [.. found];
    }

    private static void Collect(Transform t, string name, List<SceneObject> found)
    {
        if (t.SceneObject.Name == name)
        {
            found.Add(t.SceneObject);
        }

        for (var i = 0; i < t.ChildCount; i++)
        {
            Collect(t.GetChild(i), name, found);
        }
    }
}
