/*
 * Builds a paged row and a recycled list on real scroll rectangles, runs them frame by frame in a
 * headless UiHost, and reads back scroll positions, page indices and item indices. Paged and
 * Recycled assemble the widgets, Drag plays a pointer gesture, and Make supplies list items while
 * noting each requested index in asked. Paged runs one frame after its Setup, but a caller of
 * Recycled must run the first frame itself before it scrolls.
 */
using System.Numerics;
using EmberWings.Engine;
using Korin.UI;
using Ui.Tests.Support;

namespace Ui.Tests.Scroll;

/// <summary>The recycled list and the paged row on real scroll rectangles, at 540 x 960 with one canvas unit a pixel.</summary>
public sealed class ScrollViewTests : IDisposable
{
    /// <summary>
    /// Four items of this height exactly fill the 200-unit view of Recycled, which is why the case
    /// with four live items has nothing to recycle.
    /// </summary>
    private const float ItemHeight = 50f;

    private readonly UiHost ui = new();
    /// <summary>
    /// Each index the list has asked Make for, those of Setup included, so a request outside the
    /// list is caught even if its item is gone by the time of the assertions.
    /// </summary>
    private readonly List<int> asked = [];

    public void Dispose() => ui.Dispose();

    [Theory]
    [InlineData(5, 2, 0.46f, 1)]
    [InlineData(5, 2, 0.48f, 2)]
    [InlineData(5, 2, 0.54f, 3)]
    [InlineData(5, 0, 0.9f, 4)]
    [InlineData(3, 1, 0.25f, 0)]
    [InlineData(3, 0, 0.25f, 1)]
    [InlineData(3, 2, 1f, 2)]
    public void ADragReleasedNearerAnotherPageGoesThereAndAFlickBeyondATenthOfAPageMovesOne(int pages, int current, float released, int page)
    {
        // Positions run from 0 to 1, so five pages lie 0.25 apart and page 2 sits at 0.5. A tenth
        // of that is 0.025: released at 0.46 the row has moved 0.04 and goes back one page, at
        // 0.48 only 0.02 and it stays. A release at 0.9 from page 0 goes to the nearest page, 4.
        // With three pages, 0.25 is exactly halfway between pages 0 and 1, and the tie goes to the
        // page the row was not on.
        var span = 1f / (pages - 1);

        Assert.Equal(page, PagedScrollViewMono.PageAfterRelease(released, span, current, 0.1f, pages));
    }

    [Theory]
    [InlineData(-86f, 3)]
    [InlineData(86f, 1)]
    [InlineData(-40f, 2)]
    [InlineData(-300f, 3)]
    public void APagedRowDraggedAndLetGoSnapsToThePageItChose(float dragX, int page)
    {
        var view = Paged(5);
        view.SetPage(2, animate: false);
        ui.Frames();

        // Dragging left shows later pages. On a 540-unit page 86 units is about 0.16 of a page,
        // past the tenth that counts as a flick, while 40 is about 0.07 and springs back; 300 is
        // over half a page, so page 3 is simply the nearest.
        Drag(new Vector2(270f, 480f), new Vector2(270f + dragX, 480f));
        // At 0.02 s a frame this is 2.4 s, ample for a snap that covers at least one whole
        // normalized unit a second.
        ui.Frames(120);

        Assert.Equal(page, view.currentPageIdx);
        Assert.Equal(view.GetPageNormalizedPos(page), view.scrollRect!.HorizontalNormalizedPosition, 0.0001f);
        Assert.Equal(1f, view.GetNormalizedDistanceToScrollPos(page), 0.0001f);
        // The neighbour must exist: the last of five pages has index 4, so there the page before
        // it is measured instead of an index 5. The measure is 1 on the page itself and falls to 0
        // one full page away.
        Assert.Equal(0f, view.GetNormalizedDistanceToScrollPos(page == 4 ? 3 : page + 1), 0.0001f);
        Assert.Equal(new Vector2(540f, 960f), view.pages[0].Size);
    }

    [Fact]
    public void SnappingStartsFastFarFromThePageAndNeverCrawlsBelowItsMinimumSpeed()
    {
        // With two pages the distance from page to page is the whole normalized range, so each
        // step below can be read directly as a fraction of a page.
        var view = Paged(2);
        view.SetPage(1, animate: true);
        var positions = new List<float> { view.scrollRect!.HorizontalNormalizedPosition };
        // The limit of 100 frames ends the loop if the row never arrives; the last assertion then
        // fails instead of the test hanging.
        for (var i = 0; i < 100 && positions[^1] < 1f; i++)
        {
            ui.Frames();
            positions.Add(view.scrollRect.HorizontalNormalizedPosition);
        }

        var steps = positions.Zip(positions.Skip(1), (a, b) => b - a).ToList();
        // One frame from a full page away covers 5 x 0.02 = 0.1, a starting speed of five units a
        // second.
        Assert.Equal(5f * UiHost.Frame, steps[0], 0.001f);
        // The minimum is one unit a second, 0.02 a frame. The last step is left out because it is
        // cut short where it meets the page.
        Assert.All(steps.Take(steps.Count - 1), s => Assert.True(s >= UiHost.Frame - 0.0001f, $"a step of {s}"));
        Assert.Equal(1f, positions[^1]);
    }

    [Fact]
    public void APagedViewOfOnePageIsAlwaysOnItAndDividesByNothing()
    {
        // For a single page the spacing 1 / (pages - 1) would divide by zero. Page 3 does not
        // exist either, so the request has to end up at index 0.
        var view = Paged(1);
        view.SetPage(3, animate: false);
        Drag(new Vector2(270f, 480f), new Vector2(200f, 480f));
        ui.Frames(5);

        Assert.Equal(0, view.currentPageIdx);
        Assert.Equal(0f, view.GetPageNormalizedPos(0));
        Assert.Equal(1f, view.GetNormalizedDistanceToScrollPos(0));
        Assert.False(float.IsNaN(view.scrollRect!.HorizontalNormalizedPosition));
    }

    /// <summary>
    /// 50-unit items in a 200-unit view: a list scrolled past an end brings in the next items there and lets go
    /// of as many at the other end, never asking for an index outside the list; one no taller than its view
    /// recycles nothing. A list set up at 50 opens at the top of its items, past the threshold, so by the time it
    /// is scrolled to the top again it has brought in two items already.
    /// </summary>
    [Theory]
    [InlineData(Direction.TopToBottom, 0, 10, 100, 0f, "2..11")]
    [InlineData(Direction.TopToBottom, 90, 10, 100, 0f, "90..99")]
    [InlineData(Direction.TopToBottom, 50, 10, 100, 1f, "46..55")]
    [InlineData(Direction.TopToBottom, 0, 10, 100, 1f, "0..9")]
    [InlineData(Direction.BottomToTop, 0, 10, 100, 0f, "9..0")]
    [InlineData(Direction.BottomToTop, 0, 10, 100, 1f, "11..2")]
    [InlineData(Direction.TopToBottom, 0, 10, 6, 0f, "0..5")]
    [InlineData(Direction.TopToBottom, 0, 4, 100, 0f, "0..3")]
    public void ARecycledListBringsInItemsAtTheEndItIsScrolledPastWithinTheList(Direction direction, int first, int live, int count, float scrollTo, string shown)
    {
        var view = Recycled(new InfiniteScrollViewSettings(first, live, count, direction, Make, (item, _) => item.Destroy()));
        ui.Frames();
        var scroll = view.scrollRect!;
        scroll.VerticalNormalizedPosition = scrollTo;
        // The middle item is the one furthest from both ends and so the likeliest to survive the
        // recycling.
        var watched = view.items[view.items.Count / 2];
        // Measured after the scroll position is set but before the frame that recycles. Adding or
        // removing items at the top changes the height of the content, and the list must make up
        // for that or the items in view would jump.
        var before = watched.GetBehaviour<RectTransform>()!.GetScreenRect(null).Center;

        ui.Frames();

        Assert.Equal(shown, Span(view));
        Assert.All(asked, i => Assert.InRange(i, 0, count - 1));
        Assert.False(float.IsNaN(scroll.VerticalNormalizedPosition));
        if (!watched.IsDestroyed)
        {
            Assert.True(Vector2.Distance(before, watched.GetBehaviour<RectTransform>()!.GetScreenRect(null).Center) < 0.01f, "the items in view stay where they were");
        }
    }

    private static string Span(InfiniteScrollViewMono view)
    {
        // Goes through the items in their order in the list and requires neighbours to differ by
        // exactly one, so a gap or a duplicate fails here. Either direction passes, which lets a
        // bottom-to-top list read "9..0".
        var indices = view.items.Select(i => view.itemIdxMap[i]).ToList();
        for (var i = 1; i < indices.Count; i++)
        {
            Assert.Equal(1, Math.Abs(indices[i] - indices[i - 1]));
        }

        return $"{indices[0]}..{indices[^1]}";
    }

    /// <summary>
    /// Gives each item a fixed height, from which the vertical layout can work out the height of
    /// the content.
    /// </summary>
    private SceneObject Make(int idx)
    {
        asked.Add(idx);
        var rect = RectTransform.Create($"Item {idx}");
        rect.SizeDelta = new Vector2(200f, ItemHeight);
        return rect.SceneObject;
    }

    private InfiniteScrollViewMono Recycled(InfiniteScrollViewSettings settings)
    {
        var canvas = Canvas.Create("List Canvas");
        var viewport = Widgets.Place(RectTransform.Create("View", canvas.RectTransform), 170f, 380f, 200f, 200f);
        viewport.SceneObject.AddBehaviour<Image>();
        viewport.SceneObject.AddBehaviour<Mask>();
        var content = RectTransform.Create("Content", viewport);
        // Anchored and pivoted at the top edge, the content grows downwards as items are added;
        // its width follows the viewport and its height comes from the fitting layout. Setup is
        // called last, when the scroll rectangle and its content are already wired.
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(1f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = Vector2.Zero;
        content.SceneObject.AddBehaviour<VerticalLayout>().FitContent = true;
        var scroll = viewport.SceneObject.AddBehaviour<ScrollRect>();
        scroll.Content = content;
        scroll.Horizontal = false;
        var view = viewport.SceneObject.AddBehaviour<InfiniteScrollViewMono>();
        view.scrollRect = scroll;
        view.Setup(settings);
        return view;
    }

    private PagedScrollViewMono Paged(int count)
    {
        var canvas = Canvas.Create("Pages Canvas");
        var viewport = Widgets.Place(RectTransform.Create("View", canvas.RectTransform), 0f, 0f, 540f, 960f);
        viewport.SceneObject.AddBehaviour<Image>();
        var content = RectTransform.Create("Row", viewport);
        // Anchored to the left edge with no width of its own, the row widens to the right as the
        // fitting layout counts its pages.
        content.AnchorMin = new Vector2(0f, 0f);
        content.AnchorMax = new Vector2(0f, 1f);
        content.Pivot = new Vector2(0f, 0.5f);
        content.SizeDelta = Vector2.Zero;
        content.SceneObject.AddBehaviour<HorizontalLayout>().FitContent = true;
        var scroll = viewport.SceneObject.AddBehaviour<ScrollRect>();
        scroll.Content = content;
        scroll.Vertical = false;
        var view = viewport.SceneObject.AddBehaviour<PagedScrollViewMono>();
        view.canvas = canvas;
        view.scrollRect = scroll;
        for (var i = 0; i < count; i++)
        {
            // Pages get no size here: Setup and the frame after it make them as large as the
            // screen. The order of adding is the page index, and the pages have to be in the list
            // before Setup.
            view.pages.Add(RectTransform.Create($"Page {i}", content));
        }

        view.Setup();
        ui.Frames();
        return view;
    }

    private void Drag(Vector2 from, Vector2 to)
    {
        ui.Pointer(true, from);
        // Moves in fifths, one frame each, so the last held frame is already at the end point and
        // the release adds no movement. The whole gesture takes seven frames.
        for (var i = 1; i <= 5; i++)
        {
            ui.Pointer(true, Vector2.Lerp(from, to, i / 5f));
        }

        ui.Pointer(false, to);
    }
}
