/*
 * Builds a sideways row of pages in one scroll rect and, inside the first page, an upright list in
 * another. Both public builders run the same private Build and differ only in the page index
 * passed to the controller. The pages are added to the paged view before its Setup, and their
 * contents after it. The list gets only its scroll rect here: ScrollViewShowcaseController sets it
 * up at start and passes MissionRow as the maker of rows. MissionRow works out everything from the
 * index, so a row scrolled away can be made again just the same.
 */
using System.Globalization;
using System.Numerics;
using EmberWings.Engine;
using Game.Hangar;
using Game.Interface.Style;
using Korin.UI;

namespace Game.Interface.Showcase;

/// <summary>
/// The toolkit's two scroll views in the interface style: a row of three full-screen pages (a mission log, the
/// hangar's planes, medals) that snaps to whole pages, with page buttons along the bottom; the first page holds
/// a list of a thousand missions that keeps a dozen rows and recycles them as it scrolls.
/// </summary>
public static class ScrollViewShowcaseScene
{
    public const string Name = "ScrollViews";

    /// <summary>The same scene opened on its second page.</summary>
    public const string SecondPageName = "ScrollViewsPage2";

    public const int Missions = 1000;
    /// <summary>
    /// A row takes 72 + 8 = 80 units and the list view is 632 high, so about eight rows show at
    /// once and twelve leave a few spare for scrolling.
    /// </summary>
    public const int LiveRows = 12;
    public const float RowHeight = 72f;
    public const float RowSpacing = 8f;

    /// <summary>The row the list opens at, so the window shows it well inside the list.</summary>
    public const int FirstRow = 120;

    /// <summary>The missions flown so far: their rows carry a green tick, the rest a grey dot.</summary>
    public const int FlownMissions = 125;

    // Two convex strokes, the short one and the long one.
    private static readonly Sprite tick = new(
        "Tick",
        new SpriteShape(SpriteShapeKind.Polygon, Vector2.Zero, Vector2.One, Color.White) { Points = [new(0.05f, 0.5f), new(0.18f, 0.63f), new(0.46f, 0.33f), new(0.33f, 0.18f)] },
        new SpriteShape(SpriteShapeKind.Polygon, Vector2.Zero, Vector2.One, Color.White) { Points = [new(0.33f, 0.18f), new(0.46f, 0.1f), new(0.97f, 0.76f), new(0.84f, 0.89f)] });
    private static readonly Sprite dot = Sprite.Circle("Dot");

    /// <summary>
    /// Sets the number of pages and of page buttons. Build fills pages 0, 1 and 2 by index, so at
    /// least three titles are needed.
    /// </summary>
    private static readonly string[] pageTitles = ["Mission log", "Hangar", "Medals"];

    public static void Build(Scene scene) => Build(scene, 0);

    public static void BuildSecondPage(Scene scene) => Build(scene, 1);

    private static void Build(Scene scene, int page)
    {
        var canvas = UiStyle.Canvas("Scroll Views");
        var root = canvas.RectTransform;
        UiStyle.Fill(UiStyle.Stretch(RectTransform.Create("Backdrop", root)), HangarScene.Floor).RaycastTarget = false;

        var viewport = UiStyle.Stretch(RectTransform.Create("Pages", root));
        // Invisible, but unlike the backdrop it stays a raycast target, so a drag that starts on
        // an empty part of a page can still be caught.
        UiStyle.Fill(viewport, Color.White.WithAlpha(0f));
        var row = RectTransform.Create("Row", viewport);
        // Pinned to the viewport's left edge at full height with no width of its own; the layout's
        // FitContent widens it to hold the pages.
        row.AnchorMin = new Vector2(0f, 0f);
        row.AnchorMax = new Vector2(0f, 1f);
        row.Pivot = new Vector2(0f, 0.5f);
        row.SizeDelta = Vector2.Zero;
        row.SceneObject.AddBehaviour<HorizontalLayout>().FitContent = true;
        var rowScroll = viewport.SceneObject.AddBehaviour<ScrollRect>();
        rowScroll.Content = row;
        // This rect moves only sideways and the mission list only up and down, so each drag
        // direction belongs to one of them.
        rowScroll.Vertical = false;
        var paged = viewport.SceneObject.AddBehaviour<PagedScrollViewMono>();
        paged.canvas = canvas;
        paged.scrollRect = rowScroll;

        var pages = new RectTransform[pageTitles.Length];
        for (var i = 0; i < pages.Length; i++)
        {
            pages[i] = RectTransform.Create($"Page {i + 1}", row);
            paged.pages.Add(pages[i]);
            UiStyle.Label(UiStyle.Top(RectTransform.Create("Title", pages[i]), 0f, 40f, 440f, 56f), pageTitles[i], UiStyle.TitleSize, UiPalette.Text);
        }

        // Comes after the loop, so that Setup finds all the pages in the list.
        paged.Setup();
        var list = MissionList(pages[0]);
        Planes(pages[1]);
        Medals(pages[2]);
        var controller = new SceneObject("Scroll View Showcase").AddBehaviour<ScrollViewShowcaseController>();
        controller.pageButtons = PageButtons(root, paged);
        controller.paged = paged;
        controller.list = list;
        controller.openPage = page;
        // The only use of the parameter; the objects above are created without naming the scene.
        GC.KeepAlive(scene);
        Log.Info("[Showcase] scroll view scene ready");
    }

    private static InfiniteScrollViewMono MissionList(RectTransform page)
    {
        var panel = UiStyle.Top(RectTransform.Create("Log Panel", page), 0f, 120f, 540f - (2f * UiStyle.Margin), 660f);
        UiStyle.Panel(panel);
        // Smaller than the panel by 28 both ways, which leaves a rim of 14 all round.
        var view = UiStyle.Centred(RectTransform.Create("List View", panel), 0f, 0f, 540f - (2f * UiStyle.Margin) - 28f, 632f);
        UiStyle.Fill(view, UiPalette.Panel);
        view.SceneObject.AddBehaviour<Mask>().CornerRadius = 12f;
        var content = RectTransform.Create("Rows", view);
        // Anchored and pivoted at the top edge, so the content grows downwards as rows are added,
        // in line with the TopToBottom direction the controller asks for.
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(1f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = Vector2.Zero;
        var column = content.SceneObject.AddBehaviour<VerticalLayout>();
        column.FitContent = true;
        column.StretchChildren = true;
        column.Spacing = RowSpacing;
        var scroll = view.SceneObject.AddBehaviour<ScrollRect>();
        scroll.Content = content;
        scroll.Horizontal = false;
        var list = view.SceneObject.AddBehaviour<InfiniteScrollViewMono>();
        list.scrollRect = scroll;
        return list;
    }

    /// <summary>One mission of the log: a tick when flown (a dot when not), its name, and what it pays.</summary>
    public static SceneObject MissionRow(int idx)
    {
        // Made without a parent, since placing the row is left to the list. The index counts from
        // 0 and the name from 1.
        var rect = RectTransform.Create($"Mission {idx + 1}");
        rect.SizeDelta = new Vector2(460f, RowHeight);
        UiStyle.Fill(rect, idx % 2 == 0 ? UiPalette.PanelInset : UiPalette.Shade(UiPalette.PanelInset), UiStyle.PillSprite).RaycastTarget = false;
        // Indices 0 to 124 are flown. The list opens at row 120, so five ticked rows, 120 to 124,
        // come before the first grey one.
        var flown = idx < FlownMissions;
        var badge = UiStyle.Centred(RectTransform.Create("Badge", rect), -190f, 0f, 52f, 52f);
        UiStyle.Fill(badge, flown ? UiPalette.Positive : UiPalette.Disabled, UiStyle.CoinSprite).RaycastTarget = false;
        var mark = flown ? 30f : 14f;
        UiStyle.Fill(UiStyle.Centred(RectTransform.Create("Mark", badge), 0f, 0f, mark, mark), UiPalette.Text, flown ? tick : dot).RaycastTarget = false;
        var name = UiStyle.Label(UiStyle.Centred(RectTransform.Create("Name", rect), -30f, 0f, 250f, 56f), $"Mission {(idx + 1).ToString(CultureInfo.InvariantCulture)}", UiStyle.BodySize, UiPalette.Text);
        name.Alignment = UiAlignment.MiddleLeft;
        UiStyle.Coin(UiStyle.Centred(RectTransform.Create("Coin", rect), 120f, 0f, 32f, 32f));
        // The pay runs from 30 to 119 and repeats after 90 rows. For index 120, 840 % 90 = 30,
        // which gives 60.
        var pay = UiStyle.Label(UiStyle.Centred(RectTransform.Create("Pay", rect), 178f, 0f, 80f, 56f), NumberTexts.Of(30 + (idx * 7 % 90)), 26f, UiPalette.Money);
        pay.Alignment = UiAlignment.MiddleLeft;
        return rect.SceneObject;
    }

    private static void Planes(RectTransform page)
    {
        // Bodies and names are paired by index, so the two arrays must have the same length.
        Color[] bodies = [Color.FromBytes(200, 52, 40), Color.FromBytes(60, 110, 200), Color.FromBytes(70, 150, 80)];
        string[] names = ["Red Kite", "Blue Heron", "Green Hawk"];
        for (var i = 0; i < bodies.Length; i++)
        {
            // The cards start at 126, 342 and 558; a step of 216 for a height of 200 leaves gaps
            // of 16.
            var card = UiStyle.Top(RectTransform.Create(names[i], page), 0f, 126f + (i * 216f), 540f - (2f * UiStyle.Margin), 200f);
            UiStyle.Panel(card);
            var icon = UiStyle.Centred(RectTransform.Create("Icon", card), -120f, 0f, 160f, 160f);
            // White leaves the sprite's own colours untinted.
            UiStyle.Fill(icon, Color.White, HangarIcons.PlaneSprite($"{names[i]} Icon", bodies[i])).RaycastTarget = false;
            UiStyle.Label(UiStyle.Centred(RectTransform.Create("Name", card), 90f, 20f, 240f, 56f), names[i], 32f, UiPalette.Text);
            UiStyle.Body(UiStyle.Centred(RectTransform.Create("Speed", card), 90f, -30f, 240f, 40f), $"Speed {40 + (i * 6)}");
        }
    }

    private static void Medals(RectTransform page)
    {
        for (var i = 0; i < 9; i++)
        {
            // Three columns by remainder and three rows by whole division: medal index 5 is in
            // column 2, row 1, so it lands at x 160, y 350.
            var medal = UiStyle.Top(RectTransform.Create($"Medal {i + 1}", page), ((i % 3) - 1) * 160f, 150f + ((i / 3) * 200f), 120f, 120f);
            // The first four medals count as won. This disc is 120 wide and the face over it 92,
            // so a rim of 14 shows.
            UiStyle.Fill(medal, i < 4 ? UiPalette.Shade(UiPalette.Money) : UiPalette.Disabled, UiStyle.CoinSprite).RaycastTarget = false;
            UiStyle.Fill(UiStyle.Centred(RectTransform.Create("Face", medal), 0f, 0f, 92f, 92f), i < 4 ? UiPalette.Money : UiPalette.PanelInset, UiStyle.CoinSprite).RaycastTarget = false;
            UiStyle.Label(UiStyle.Stretch(RectTransform.Create("Number", medal)), NumberTexts.Of(i + 1), UiStyle.NumberSize, i < 4 ? UiPalette.Panel : UiPalette.TextSoft);
        }
    }

    private static Transform[] PageButtons(RectTransform root, PagedScrollViewMono paged)
    {
        var buttons = new Transform[pageTitles.Length];
        var bar = UiStyle.Bottom(RectTransform.Create("Page Buttons", root), 0f, 40f, 540f - (2f * UiStyle.Margin), 110f);
        UiStyle.Panel(bar).RaycastTarget = false;
        for (var i = 0; i < pageTitles.Length; i++)
        {
            // The offsets are -160, 0 and 160; the 1 is the middle index of three pages.
            var rect = UiStyle.Centred(RectTransform.Create(pageTitles[i], bar), (i - 1) * 160f, 0f, 150f, UiStyle.MinTouch);
            var button = UiStyle.Button(rect, NumberTexts.Of(i + 1), ButtonRole.Neutral, 32f);
            rect.SceneObject.AddBehaviour<PageButtonSerialized>().component.pageIdx = i;
            // A for loop has one i for all its turns, so a listener that captured i would ask for
            // page 3 once the loop had ended. This copy keeps each button's own index.
            var target = i;
            button.AddListener(() => paged.SetPage(target, animate: true));
            // Kept in page order, because the controller compares a button's place in the array
            // with the current page.
            buttons[i] = rect.Transform;
        }

        return buttons;
    }
}
