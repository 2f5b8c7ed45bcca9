using System.Numerics;
using EmberWings.Engine;
using Game.Combat;
using Game.Enemies.Fighter;
using Game.Enemies.Indicator;
using Game.Interface.Style;
using Game.Missions.Common;
using Game.Models;
using Game.Player.Aim;
using Korin.EcsBridge;
using Timer = Korin.Core.Timer;

namespace Game.Missions.Convoy;

/// <summary>
/// A convoy of trucks and tanks on a road over the land: its route, its head and units, the route and health
/// bars at the top of the screen, and the banners of its fate. An allied convoy is blue and drives on the
/// "Ally" layer the enemy planes aim at; an enemy one is olive with red markings and can be locked and shot.
/// </summary>
internal static class ConvoyContent
{
    /// <summary>Units drive in two files this far either side of the road.</summary>
    public const float FileOffset = 3.5f;

    public const float UnitSpacing = 11f;

    private static readonly Color allyBlue = Color.FromBytes(52, 104, 196);
    private static readonly Color allyCanvas = Color.FromBytes(196, 212, 236);
    private static readonly Color allySteel = Color.FromBytes(70, 96, 140);
    private static readonly Color enemyOlive = Color.FromBytes(104, 112, 66);
    private static readonly Color enemyRed = Color.FromBytes(178, 52, 40);
    private static readonly Color enemyCanvas = Color.FromBytes(132, 120, 84);
    private static readonly HostLocal<Material> material = new(() => new Material("Convoy", Color.White));

    public enum Unit
    {
        Truck,
        Tank,
    }

    /// <summary>One convoy as authored: its road through the land, its travel time and its vehicles from the head back.</summary>
    public sealed record Plan(Vector3[] Route, float TravelTime, Unit[] Units, bool Allied)
    {
        /// <summary>How many enemy planes the spawner keeps in the air over it; 0 for none.</summary>
        public int Attackers { get; init; }
    }

    /// <summary>True on ground within a few units of the road, so nothing stands in the convoy's way.</summary>
    public static bool OnRoad(Plan plan, float x, float z, float margin = 12f)
    {
        var route = plan.Route;
        var p = new Vector2(x, z);
        for (var i = 0; i + 1 < route.Length; i++)
        {
            var a = new Vector2(route[i].X, route[i].Z);
            var b = new Vector2(route[i + 1].X, route[i + 1].Z);
            var ab = b - a;
            var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
            if (Vector2.DistanceSquared(p, a + (t * ab)) < margin * margin)
            {
                return true;
            }
        }

        return false;
    }

    public static void Build(MissionSetting setting, Plan plan)
    {
        var field = setting.Field;
        var pathObject = new SceneObject("Convoy Route");
        var path = pathObject.AddBehaviour<SplinePath>();
        path.SetPoints(plan.Route);

        // The head starts on the route's start, turned along it; the units wait in two files behind it.
        var start = path.EvaluateLocalPosition(0f);
        var heading = path.EvaluateLocalPosition(0.05f) - start;
        var facing = Rotations.LookRotation(heading with { Y = 0f });
        var head = new SceneObject("Convoy Head");
        head.Transform.Position = new Vector3(start.X, field.GetHeight(start.X, start.Z), start.Z);
        head.Transform.Rotation = facing;
        head.AddBehaviour<SceneObjectEntity>();
        head.AddBehaviour<ArmyWalkerSerialized>().component = new ArmyWalkerComp
        {
            splineContainer = path,
            timer = new Timer(plan.TravelTime),
            speed = 1.6f,
            steeringSpeed = 2.5f,
        };

        var container = new SceneObject("Convoy Units");
        container.Transform.Position = head.Transform.Position + new Vector3(0f, 20f, 0f);
        container.Transform.Rotation = facing;
        container.AddBehaviour<SceneObjectEntity>();
        container.AddBehaviour<UnitContainerSerialized>();

        var forward = Vector3.Transform(Vector3.UnitZ, facing);
        var right = Vector3.Transform(Vector3.UnitX, facing);
        for (var i = 0; i < plan.Units.Length; i++)
        {
            var row = (i / 2) + 1;
            var side = i % 2 == 0 ? -1f : 1f;
            var at = head.Transform.Position - (forward * (UnitSpacing * row)) + (right * (FileOffset * side));
            at.Y = field.GetHeight(at.X, at.Z);
            Vehicle(container.Transform, plan.Units[i], plan.Allied, i + 1, at, facing);
        }

        if (plan.Attackers > 0)
        {
            Attackers(field, plan);
        }

        Bars(plan.Allied);
        MissionMessages.AddConvoyBanners(setting.Templates);
    }

    private static void Vehicle(Transform container, Unit unit, bool allied, int number, Vector3 position, Quaternion facing)
    {
        var obj = new SceneObject($"{unit} {number}", container) { Layer = allied ? LayerC.AllyLayer : LayerC.EnemyLayer };
        obj.Transform.Position = position;
        obj.Transform.Rotation = facing;
        var model = new SceneObject("Model", obj.Transform) { Layer = obj.Layer };
        model.Transform.LocalScale = new Vector3(1.8f);
        var renderer = model.AddBehaviour<MeshRenderer>();
        renderer.Mesh = unit == Unit.Tank
            ? ConvoyMeshes.Tank(allied ? allySteel : enemyOlive, allied ? allyBlue : enemyRed)
            : ModelMeshes.Truck(allied ? allyBlue : enemyRed, allied ? allyCanvas : enemyCanvas);
        renderer.SharedMaterial = material.Value;

        var collider = obj.AddBehaviour<BoxColliderBehaviour>();
        collider.Center = new Vector3(0f, 1.3f, 0f);
        collider.HalfExtents = new Vector3(1.2f, 1.3f, 2.8f);

        obj.AddBehaviour<SceneObjectEntity>();
        obj.AddBehaviour<ArmyFollowerSerialized>();
        obj.AddBehaviour<PredictionHelperStateSerialized>();
        var health = unit == Unit.Tank ? 320L : 200L;
        obj.AddBehaviour<HealthSerialized>().component = new HealthComp { maxHealth = health };
        if (allied)
        {
            obj.AddBehaviour<AllySerialized>();
        }
        else
        {
            obj.AddBehaviour<TargetSerialized>().component = new TargetComp { targetType = TargetType.DestroyArmy, money = unit == Unit.Tank ? 30 : 20 };
            obj.AddBehaviour<HealthBarNameSerialized>().component = new HealthBarNameComp { name = unit == Unit.Tank ? "Supply Tank" : "Supply Truck" };
            obj.AddBehaviour<HasTargetIndicatorSerialized>().component = new HasTargetIndicatorComp { indicatorOffset = new Vector3(0f, 4f, 0f) };
        }
    }

    // The raiders circle between points over the road and keep coming: one more whenever fewer are up.
    private static void Attackers(HeightField field, Plan plan)
    {
        var patrol = new SceneObject("Raider Patrol");
        var route = plan.Route;
        var points = new Transform[route.Length];
        for (var i = 0; i < route.Length; i++)
        {
            var side = i % 2 == 0 ? -45f : 45f;
            var point = new SceneObject($"Patrol Point {i}", patrol.Transform);
            point.Transform.Position = new Vector3(route[i].X + side, field.GetHeight(route[i].X + side, route[i].Z) + 70f, route[i].Z);
            points[i] = point.Transform;
        }

        patrol.AddBehaviour<SceneObjectEntity>();
        patrol.AddBehaviour<PlanePatrolPointsSerialized>().component = new PlanePatrolPointsComp { patrolPoints = points };

        // Two raiders are already over the road when the mission opens; the spawner brings the rest down from high up.
        var raider = AttackerPlane.Build();
        var road = route[1];
        foreach (var side in (ReadOnlySpan<float>)[-35f, 35f])
        {
            var at = new Vector3(road.X + side, field.GetHeight(road.X + side, road.Z + 40f) + 60f, road.Z + 40f);
            raider.Instantiate(at, Rotations.LookRotation(new Vector3(-side * 0.3f, -0.4f, -1f)));
        }

        var spawner = new SceneObject("Raider Spawner");
        spawner.AddBehaviour<SceneObjectEntity>();
        spawner.AddBehaviour<EnemySpawnerArmySerialized>().component = new EnemySpawnerArmyComp
        {
            enemyTemplate = raider,
            spawnOnKill = true,
            enemyCount = plan.Attackers,
            spawnTimer = new Timer(4f),
            minSpawnDistanceFromTarget = 140f,
            maxSpawnDistanceFromTarget = 220f,
        };
    }

    // Route progress with a marker, and the convoy's health, in a plate under the minimap at the right margin: clear
    // of the top row, the objectives down the left and the crosshair below.
    private static void Bars(bool allied)
    {
        var canvas = UiLayout.MakeCanvas(new SceneObject("Convoy Canvas"), 8);
        Interface.Hud.MissionHud.ShowInGame(canvas.SceneObject);
        var plate = UiLayout.Anchor(RectTransform.Create("Convoy Panel", canvas.RectTransform), new Vector2(1f, 1f), new Vector2(-167f, -335f), new Vector2(286f, 74f));
        UiStyle.Picture(plate, Sprite.RoundedPanel("Convoy Plate", 16f), new Color(0.08f, 0.1f, 0.16f, 0.7f));
        var title = UiLayout.Label(plate, "Title", allied ? "ESCORT THE CONVOY" : "STOP THE CONVOY", 22f, Color.White);
        title.Font = FontFace.Bold;
        UiLayout.Anchor(title.SceneObject.GetBehaviour<RectTransform>()!, new Vector2(0.5f, 1f), new Vector2(0f, -15f), new Vector2(270f, 26f));

        var route = UiLayout.Anchor(RectTransform.Create("Route Bar", plate), new Vector2(0.5f, 0f), new Vector2(0f, 34f), new Vector2(250f, 12f));
        UiStyle.Picture(route, Sprite.RoundedPanel("Route Track", 5f), Color.White.WithAlpha(0.25f));
        var routeFill = UiStyle.Picture(UiStyle.Stretch(RectTransform.Create("Route Fill", route)), Sprite.RoundedPanel("Route Fill", 5f), Color.FromBytes(246, 190, 52));
        routeFill.Fill = ImageFill.Horizontal;
        routeFill.FillAmount = 0f;
        var marker = UiLayout.Anchor(RectTransform.Create("Route Marker", route), new Vector2(0.5f), Vector2.Zero, new Vector2(22f));
        UiStyle.Picture(marker, Sprite.Circle("Route Marker"), allied ? Color.FromBytes(90, 150, 240) : Color.FromBytes(226, 70, 52));
        UiStyle.Picture(UiLayout.Anchor(RectTransform.Create("Flag", route), new Vector2(1f, 0.5f), new Vector2(8f, 0f), new Vector2(10f, 26f)), Sprite.RoundedPanel("Flag", 3f), Color.White);
        route.SceneObject.AddBehaviour<SceneObjectEntity>();
        route.SceneObject.AddBehaviour<ArmyTargetBarSerialized>().component = new ArmyTargetBarComp { targetReachSliderImage = routeFill, sliderIndicator = marker };

        var health = UiLayout.Anchor(RectTransform.Create("Convoy Health Bar", plate), new Vector2(0.5f, 0f), new Vector2(0f, 14f), new Vector2(250f, 9f));
        UiStyle.Picture(health, Sprite.RoundedPanel("Health Track", 4f), Color.White.WithAlpha(0.25f));
        var healthFill = UiStyle.Picture(UiStyle.Stretch(RectTransform.Create("Health Fill", health)), Sprite.RoundedPanel("Health Fill", 4f), allied ? Color.FromBytes(96, 200, 90) : Color.FromBytes(226, 70, 52));
        healthFill.Fill = ImageFill.Horizontal;
        health.SceneObject.AddBehaviour<SceneObjectEntity>();
        health.SceneObject.AddBehaviour<ArmyIndicatorSerialized>().component = new ArmyIndicatorComp { healthSliderImage = healthFill };
    }
}
