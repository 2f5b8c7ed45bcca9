using System.Numerics;
using EmberWings.Engine;

namespace Korin.UI;

/// <summary>
/// A horizontal row of full-screen pages that snaps to whole pages: a drag released nearer another page goes
/// there, and a short flick beyond a tenth of a page moves one page the way it went.
/// </summary>
public sealed class PagedScrollViewMono : Behaviour
{
    public Canvas? canvas;
    public ScrollRect? scrollRect;
    public float snapSpeedMultiplier = 5f;

    /// <summary>Normalized positions per second.</summary>
    public float snapSpeedMin = 1f;

    /// <summary>A fraction of one page's span.</summary>
    public float pageChangeThreshold = 0.1f;

    public int currentPageIdx;
    public List<RectTransform> pages = [];

    [NonSerialized]
    private bool onDrag;

    [NonSerialized]
    private bool onDragEnd;

    [NonSerialized]
    private ScrollRect? listenedTo;

    public void Setup() => UpdatePageSizes();

    public void UpdatePageSizes()
    {
        if (canvas is null)
        {
            return;
        }

        var size = UIMath.CalculateFullScreenPageDeltaSize(canvas, null);
        foreach (var page in pages)
        {
            if (page is not null)
            {
                page.Size = size;
            }
        }
    }

    /// <summary>Goes to a page (kept within the pages), at once or by snapping there.</summary>
    public void SetPage(int pageIdx, bool animate)
    {
        currentPageIdx = Math.Clamp(pageIdx, 0, Math.Max(0, pages.Count - 1));
        if (!animate && scrollRect is not null)
        {
            scrollRect.HorizontalNormalizedPosition = GetPageNormalizedPos(currentPageIdx);
            scrollRect.Velocity = Vector2.Zero;
        }
    }

    /// <summary>The page's horizontal position, 0 for the first and 1 for the last; 0 when there is a single page.</summary>
    public float GetPageNormalizedPos(int pageIdx) => pages.Count > 1 ? pageIdx / (float)(pages.Count - 1) : 0f;

    /// <summary>1 when the view is on the page, falling to 0 at one page away; a single page is always in view.</summary>
    public float GetNormalizedDistanceToScrollPos(int pageIdx)
    {
        if (pages.Count < 2 || scrollRect is null)
        {
            return 1f;
        }

        var span = 1f / (pages.Count - 1);
        return 1f - Math.Clamp(MathF.Abs(GetPageNormalizedPos(pageIdx) - scrollRect.HorizontalNormalizedPosition) / span, 0f, 1f);
    }

    protected override void OnEnabled() => Listen();

    protected override void OnDisabled()
    {
        if (listenedTo is not null)
        {
            listenedTo.DragBegan -= DragBegan;
            listenedTo.DragEnded -= DragEnded;
            listenedTo = null;
        }

        onDrag = false;
    }

    protected override void OnUpdate()
    {
        Listen();
        if (scrollRect is null || pages.Count < 2)
        {
            return;
        }

        var span = 1f / (pages.Count - 1);
        var p = scrollRect.HorizontalNormalizedPosition;
        if (onDragEnd)
        {
            currentPageIdx = PageAfterRelease(p, span, currentPageIdx, pageChangeThreshold, pages.Count);
        }

        if (onDrag)
        {
            return;
        }

        var target = GetPageNormalizedPos(currentPageIdx);
        var step = MathF.Max(snapSpeedMin, MathF.Abs(p - target) * snapSpeedMultiplier) * Time.DeltaTime;
        var next = MathF.Abs(target - p) <= step ? target : p + (MathF.Sign(target - p) * step);
        if (next != p)
        {
            scrollRect.HorizontalNormalizedPosition = next;

            // The row's own glide would fight the snap.
            scrollRect.Velocity = Vector2.Zero;
        }
    }

    protected override void OnLateUpdate() => onDragEnd = false;

    /// <summary>
    /// The page after a drag released at <paramref name="position"/>: the nearest page (halves to the even one),
    /// or, released near the page it started on but more than the threshold away, the next page that way.
    /// </summary>
    public static int PageAfterRelease(float position, float span, int current, float threshold, int pageCount)
    {
        var k = (int)MathF.Round(position / span, MidpointRounding.ToEven);
        k = Math.Clamp(k, 0, Math.Max(0, pageCount - 1));
        if (k != current)
        {
            return k;
        }

        if (MathF.Abs(position - (k * span)) > span * threshold)
        {
            return Math.Clamp(current + (position >= k * span ? 1 : -1), 0, Math.Max(0, pageCount - 1));
        }

        return current;
    }

    private void Listen()
    {
        if (ReferenceEquals(listenedTo, scrollRect) || scrollRect is null)
        {
            return;
        }

        OnDisabled();
        listenedTo = scrollRect;
        listenedTo.DragBegan += DragBegan;
        listenedTo.DragEnded += DragEnded;
    }

    private void DragBegan() => onDrag = true;

    private void DragEnded()
    {
        onDrag = false;
        onDragEnd = true;
    }
}
