/*
 * Builds the templates for the campaign map, with Build as the entry point. It takes the standard
 * popup, marks its primary button as the start button, and adds an empty area for the map. The
 * chunk pictures, the objective card and the target icons are separate templates, kept in
 * MapSettingsMono and MapTemplateReferences on the popup's root, and MapPopupComp points to both.
 * Each node is built with all three of its looks, and its StateComp names the objects, so a system
 * can choose a look without building anything.
 */
using System.Numerics;
using EmberWings.Engine;
using Game.Hangar.PlaneShop;
using Game.Interface.Popups;
using Game.Interface.Style;
using Korin.EcsBridge;

namespace Game.Hangar.Map;

/// <summary>
/// The campaign map: the standard popup holding one chunk of the map at a time, five levels on a winding road.
/// Completed levels are green with a tick, the next one gold with a bouncing pin and a card of its targets above
/// it, later ones grey with a lock; START flies the next level.
/// </summary>
public static class MapPopupTemplate
{
    public const string Name = "Map Popup";
    /// <summary>
    /// Must equal the number of entries in NodePlaces. Chunk makes one node per place but numbers
    /// levels by this constant, and MapLayout.Locate counts by it, so a difference would repeat or
    /// skip level numbers or give a node index with no node.
    /// </summary>
    public const int LevelsPerChunk = 5;
    public const float MapWidth = 440f;
    public const float MapHeight = 500f;

    public static readonly Color Enemy = Color.FromBytes(60, 74, 70);
    public static readonly Color EnemyMark = Color.FromBytes(220, 50, 40);
    public static readonly Color Ally = Color.FromBytes(60, 120, 230);

    /// <summary>The nodes' places on a chunk, as fractions of the map from its bottom-left, first level at the bottom.</summary>
    public static readonly Vector2[] NodePlaces = [new(0.26f, 0.07f), new(0.74f, 0.28f), new(0.26f, 0.49f), new(0.74f, 0.7f), new(0.4f, 0.91f)];

    /// <summary>
    /// Makes the popup with the given number of chunks, each holding five levels; zero gives a
    /// popup with no maps, for which MapLayout.Locate finds no level.
    /// </summary>
    public static Template Build(int chunks)
    {
        var template = PopupTemplates.Build(Name, new PopupLayout("CAMPAIGN", string.Empty, "START") { Width = 480f, Height = 770f });
        var root = template.Root;
        // Relies on the order of children that PopupTemplates.Build gives the root: the panel has
        // to be the second one.
        var panel = root.Transform.GetChild(1).SceneObject.GetBehaviour<RectTransform>()!;
        // Raises the panel by half the banner reserve, 50 units, which centres it in the space
        // left above the banner.
        panel.AnchoredPosition += new Vector2(0f, HangarLayout.BannerReserve / 2f);
        for (var i = 0; i < panel.Transform.ChildCount; i++)
        {
            // The primary button is found by its name, and the added component marks it as the one
            // that starts a level.
            if (panel.Transform.GetChild(i).SceneObject.Name == PopupTemplates.PrimaryName)
            {
                panel.Transform.GetChild(i).SceneObject.AddBehaviour<MapStartButtonSerialized>();
            }
        }

        // The area has the same size as a chunk, so a chunk centred in it fills it exactly.
        var parentPoint = UiStyle.Centred(RectTransform.Create("Map Area", panel), 0f, 0f, MapWidth, MapHeight);
        var references = root.AddBehaviour<MapTemplateReferences>();
        references.objectiveTemplate = ObjectiveCard();
        // One icon template per kind of target. Enemy shapes use the dark enemy colour with red
        // marks, while the shield for defending uses the ally blue, so the two sides differ at a
        // glance.
        references.planeEnemyMapTemplate = Icon("Plane", HangarIcons.PlaneSprite("Enemy Plane", Enemy), Color.White);
        references.zeppelinEnemyMapTemplate = Icon("Zeppelin", Glyph("Zeppelin", new SpriteShape(SpriteShapeKind.Ellipse, new Vector2(0.05f, 0.3f), new Vector2(0.95f, 0.7f), Enemy), new SpriteShape(SpriteShapeKind.Rectangle, new Vector2(0.4f, 0.2f), new Vector2(0.6f, 0.32f), EnemyMark)), Color.White);
        references.antiAircraftEnemyMapTemplate = Icon("Flak", Glyph("Flak", new SpriteShape(SpriteShapeKind.Rectangle, new Vector2(0.15f, 0.1f), new Vector2(0.85f, 0.35f), Enemy), new SpriteShape(SpriteShapeKind.Polygon, Vector2.Zero, Vector2.One, Enemy) { Points = [new(0.45f, 0.35f), new(0.8f, 0.9f), new(0.9f, 0.82f), new(0.6f, 0.35f)] }), Color.White);
        references.warshipEnemyMapTemplate = Icon("Warship", Glyph("Warship", new SpriteShape(SpriteShapeKind.Polygon, Vector2.Zero, Vector2.One, Enemy) { Points = [new(0f, 0.45f), new(1f, 0.45f), new(0.85f, 0.2f), new(0.15f, 0.2f)] }, new SpriteShape(SpriteShapeKind.Rectangle, new Vector2(0.35f, 0.45f), new Vector2(0.65f, 0.7f), Enemy)), Color.White);
        references.baseCampEnemyMapTemplate = Icon("Camp", Glyph("Camp", new SpriteShape(SpriteShapeKind.Polygon, Vector2.Zero, Vector2.One, Enemy) { Points = [new(0.1f, 0.15f), new(0.9f, 0.15f), new(0.5f, 0.85f)] }, new SpriteShape(SpriteShapeKind.Polygon, Vector2.Zero, Vector2.One, EnemyMark) { Points = [new(0.42f, 0.15f), new(0.58f, 0.15f), new(0.5f, 0.4f)] }), Color.White);
        references.satteliteDishEnemyMapTemplate = Icon("Dish", Glyph("Dish", new SpriteShape(SpriteShapeKind.Ellipse, new Vector2(0.15f, 0.4f), new Vector2(0.85f, 0.9f), Enemy), new SpriteShape(SpriteShapeKind.Rectangle, new Vector2(0.45f, 0.1f), new Vector2(0.55f, 0.5f), Enemy)), Color.White);
        references.armyDefendMapTemplate = Icon("Defend", Glyph("Defend", new SpriteShape(SpriteShapeKind.Polygon, Vector2.Zero, Vector2.One, Ally) { Points = [new(0.15f, 0.85f), new(0.85f, 0.85f), new(0.85f, 0.45f), new(0.5f, 0.1f), new(0.15f, 0.45f)] }), Color.White);
        references.armyDestroyMapTemplate = Icon("Convoy", Glyph("Convoy", new SpriteShape(SpriteShapeKind.Rectangle, new Vector2(0.1f, 0.25f), new Vector2(0.9f, 0.55f), Enemy) { CornerRadius = 4f }, new SpriteShape(SpriteShapeKind.Rectangle, new Vector2(0.3f, 0.55f), new Vector2(0.7f, 0.75f), Enemy), new SpriteShape(SpriteShapeKind.Rectangle, new Vector2(0.65f, 0.62f), new Vector2(0.98f, 0.68f), EnemyMark)), Color.White);
        references.parkourMapTemplate = Icon("Rings", Glyph("Rings", new SpriteShape(SpriteShapeKind.Ellipse, new Vector2(0.15f, 0.15f), new Vector2(0.85f, 0.85f), UiPalette.Money) { Outline = 7f }), Color.White);

        var settings = root.AddBehaviour<MapSettingsMono>();
        settings.mapSettings = new MapSettings { mapParentPoint = parentPoint.Transform };
        // List order is campaign order, because MapLayout.Locate walks the list and subtracts each
        // count. Level index 7 passes the first chunk's 5 and lands on chunk 1, node 2, which is
        // the node numbered 8.
        for (var c = 0; c < chunks; c++)
        {
            settings.mapSettings.maps.Add(new MapChunk { levelCount = LevelsPerChunk, mapTemplate = Chunk(c) });
        }

        root.AddBehaviour<MapPopupSerialized>().component = new MapPopupComp { mapTemplateReferences = references, mapSettingsMono = settings };
        return template;
    }

    /// <summary>
    /// Makes one map picture with its road and nodes. The creation order is the drawing order:
    /// land, then road dots, then nodes on top.
    /// </summary>
    private static Template Chunk(int index)
    {
        var template = new Template($"Map Chunk {index + 1}");
        var root = template.Root;
        var rect = root.AddBehaviour<RectTransform>();
        UiStyle.Centred(rect, 0f, 0f, MapWidth, MapHeight);
        root.AddBehaviour<SceneObjectEntity>();
        UiStyle.Fill(rect, Color.White, Land(index)).RaycastTarget = false;

        // The road joins the nodes in order, drawn under them as a chain of dots.
        for (var i = 0; i + 1 < NodePlaces.Length; i++)
        {
            // Five dots divide each stretch into six equal parts. The ends, 0 and 6, are left out
            // because the nodes stand there.
            for (var d = 1; d < 6; d++)
            {
                var p = Vector2.Lerp(NodePlaces[i], NodePlaces[i + 1], d / 6f);
                UiStyle.Fill(Place(RectTransform.Create($"Road {i}.{d}", rect), p, 12f), Color.FromBytes(250, 240, 210), UiStyle.CoinSprite).RaycastTarget = false;
            }
        }

        var nodes = new SceneObjectEntity[NodePlaces.Length];
        for (var i = 0; i < NodePlaces.Length; i++)
        {
            // Level numbers start at 1 and run on across chunks: chunk index 2 with i = 3 gives 2
            // * 5 + 3 + 1 = 14.
            nodes[i] = Node(rect, (index * LevelsPerChunk) + i + 1, NodePlaces[i]);
        }

        // The array keeps the order of NodePlaces, so a node index from MapLayout.Locate can be
        // used in it directly.
        root.AddBehaviour<MapSerialized>().component.levels = nodes;
        return template;
    }

    /// <summary>
    /// Makes a level's node with three looks stacked on the same 68-unit square, and returns its
    /// entity for the chunk's list. The completed look shows a tick in place of the number, so only
    /// the other two get a label.
    /// </summary>
    private static SceneObjectEntity Node(RectTransform map, int levelNo, Vector2 place)
    {
        var node = Place(RectTransform.Create($"Level {levelNo}", map), place, 68f);
        var entity = node.SceneObject.AddBehaviour<SceneObjectEntity>();
        var number = levelNo.ToString(System.Globalization.CultureInfo.InvariantCulture);

        var completed = Layer(node, "Completed");
        UiStyle.Fill(UiStyle.Stretch(RectTransform.Create("Disc", completed)), UiPalette.Positive, UiStyle.CoinSprite).RaycastTarget = false;
        UiStyle.Fill(UiStyle.Centred(RectTransform.Create("Tick", completed), 0f, 0f, 40f, 34f), Color.White, ShopPopupTemplate.Tick).RaycastTarget = false;

        var current = Layer(node, "Current");
        current.SceneObject.AddBehaviour<SceneObjectEntity>();
        var ring = UiStyle.Stretch(RectTransform.Create("Ring", current));
        UiStyle.Fill(ring, UiPalette.Money, UiStyle.CoinSprite).RaycastTarget = false;
        UiStyle.Label(UiStyle.Stretch(RectTransform.Create("Number", ring)), number, 34f, UiPalette.Panel);
        // The marker is an entity of its own, apart from the ring, so it can be moved while the
        // disc and number stay still. The pin's lower tip is 39 above the centre, just clear of
        // the disc's radius of 34.
        var marker = UiStyle.Centred(RectTransform.Create("Marker", current), 0f, 0f, 40f, 50f);
        marker.SceneObject.AddBehaviour<SceneObjectEntity>();
        UiStyle.Fill(UiStyle.Centred(RectTransform.Create("Pin", marker), 0f, 60f, 34f, 42f), UiPalette.Danger, Sprite.Polygon("Pin", new(0f, 1f), new(1f, 1f), new(1f, 0.45f), new(0.5f, 0f), new(0f, 0.45f))).RaycastTarget = false;

        var locked = Layer(node, "Locked");
        UiStyle.Fill(UiStyle.Stretch(RectTransform.Create("Disc", locked)), UiPalette.Disabled, UiStyle.CoinSprite).RaycastTarget = false;
        UiStyle.Label(UiStyle.Stretch(RectTransform.Create("Number", locked)), number, 30f, Color.FromBytes(70, 74, 86));

        node.SceneObject.AddBehaviour<StateSerialized>().component = new StateComp
        {
            completedObject = completed.SceneObject,
            currentObject = current.SceneObject,
            lockedObject = locked.SceneObject,
            levelNo = levelNo,
        };
        return entity;
    }

    /// <summary>
    /// Makes the card that lists a level's targets. Its 76 units of height are used up exactly: 2
    /// above the title, 24 for it, 44 for the row and 6 below.
    /// </summary>
    private static Template ObjectiveCard()
    {
        var template = new Template("Objective Card");
        var root = template.Root;
        var rect = root.AddBehaviour<RectTransform>();
        UiStyle.Centred(rect, 0f, 0f, 230f, 76f);
        root.AddBehaviour<SceneObjectEntity>();
        UiStyle.Panel(rect);
        UiStyle.Label(UiStyle.Top(RectTransform.Create("Title", rect), 0f, 2f, 210f, 24f), "TARGETS", 18f, UiPalette.TextSoft);
        var content = UiStyle.Bottom(RectTransform.Create("Content", rect), 0f, 6f, 210f, 44f);
        // The layout places the icons that are added later. At 42 wide with gaps of 6, four take
        // 186 of the 210 units; five would need 234.
        var row = content.SceneObject.AddBehaviour<HorizontalLayout>();
        row.Spacing = 6f;
        row.ChildAlignment = UiAlignment.MiddleCenter;
        root.AddBehaviour<MapObjectiveSerialized>().component.contentContainer = content.Transform;
        return template;
    }

    /// <summary>
    /// Makes a 42-unit disc with a 32-unit glyph on it. Only the size is set on the root, as the
    /// position is left to the row that receives the icon.
    /// </summary>
    private static Template Icon(string name, Sprite glyph, Color back)
    {
        var template = new Template($"{name} Icon");
        var rect = template.Root.AddBehaviour<RectTransform>();
        rect.SizeDelta = new Vector2(42f, 42f);
        UiStyle.Fill(rect, back, UiStyle.CoinSprite).RaycastTarget = false;
        UiStyle.Fill(UiStyle.Centred(RectTransform.Create("Glyph", rect), 0f, 0f, 32f, 32f), Color.White, glyph).RaycastTarget = false;
        return template;
    }

    private static Sprite Glyph(string name, params SpriteShape[] shapes) => new(name, shapes);

    /// <summary>Green land and a blue lake or coast; each chunk its own shapes.</summary>
    private static Sprite Land(int index)
    {
        var grass = Color.FromBytes(110, 176, 96);
        var water = Color.FromBytes(70, 140, 210);
        var forest = Color.FromBytes(70, 130, 70);
        // Chunks with an odd index are mirrored left to right, so neighbouring chunks differ while
        // the shapes are written down once.
        var flip = index % 2 == 1;
        float X(float x) => flip ? 1f - x : x;
        // An ellipse is given by its low and high corners, and mirroring swaps them, so the inputs
        // are swapped first: 0.25 and 0.05 become 0.75 and 0.95, still in rising order. Polygon
        // points need no such swap.
        return new Sprite(
            $"Map Land {index + 1}",
            new SpriteShape(SpriteShapeKind.Rectangle, Vector2.Zero, Vector2.One, grass) { CornerRadius = 14f },
            new SpriteShape(SpriteShapeKind.Polygon, Vector2.Zero, Vector2.One, water) { Points = [new(X(0.78f), 0f), new(X(1f), 0f), new(X(1f), 0.55f), new(X(0.88f), 0.4f), new(X(0.86f), 0.15f)] },
            new SpriteShape(SpriteShapeKind.Ellipse, new Vector2(X(flip ? 0.25f : 0.05f), 0.55f), new Vector2(X(flip ? 0.05f : 0.25f), 0.75f), water),
            new SpriteShape(SpriteShapeKind.Ellipse, new Vector2(X(flip ? 0.95f : 0.62f), 0.78f), new Vector2(X(flip ? 0.62f : 0.95f), 0.98f), forest),
            new SpriteShape(SpriteShapeKind.Ellipse, new Vector2(X(flip ? 0.45f : 0.04f), 0.2f), new Vector2(X(flip ? 0.04f : 0.45f), 0.38f), forest));
    }

    private static RectTransform Layer(RectTransform node, string name) => UiStyle.Stretch(RectTransform.Create(name, node));

    /// <summary>
    /// Centres a square of the given size on a point of its parent. With both anchors on the same
    /// point the size delta is the actual size, and the middle pivot with a zero offset puts the
    /// centre there: (0.26, 0.07) on the 440 by 500 map is (114.4, 35).
    /// </summary>
    private static RectTransform Place(RectTransform rect, Vector2 fraction, float size)
    {
        rect.AnchorMin = fraction;
        rect.AnchorMax = fraction;
        rect.Pivot = new Vector2(0.5f);
        rect.SizeDelta = new Vector2(size);
        rect.AnchoredPosition = Vector2.Zero;
        return rect;
    }
}
