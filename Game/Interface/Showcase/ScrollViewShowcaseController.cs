/*
 * Starts both scroll views once, then compares the current page with the last one painted and
 * recolours the buttons only on a change. The scene builder fills the public fields; a missing
 * list or paged view is skipped.
 */
using EmberWings.Engine;
using Game.Interface.Style;
using Korin.UI;

namespace Game.Interface.Showcase;

/// <summary>Fills the mission list, opens the row on its page, and paints the button of the page in view orange.</summary>
public sealed class ScrollViewShowcaseController : Behaviour
{
    public PagedScrollViewMono? paged;
    public InfiniteScrollViewMono? list;
    public Transform[] pageButtons = [];
    public int openPage;

    /// <summary>
    /// Page indices start at 0, so -1 makes the first update paint the buttons.
    /// </summary>
    private int painted = -1;

    protected override void OnStart()
    {
        list?.Setup(new InfiniteScrollViewSettings(
            ScrollViewShowcaseScene.FirstRow,
            ScrollViewShowcaseScene.LiveRows,
            ScrollViewShowcaseScene.Missions,
            Direction.TopToBottom,
            ScrollViewShowcaseScene.MissionRow,
            static (row, _) => row.Destroy()));
        // Not animated, so the screen opens on the page asked for.
        paged?.SetPage(openPage, animate: false);
    }

    protected override void OnUpdate()
    {
        if (paged is null || paged.currentPageIdx == painted)
        {
            return;
        }

        painted = paged.currentPageIdx;
        for (var i = 0; i < pageButtons.Length; i++)
        {
            UiStyle.Paint(pageButtons[i], i == painted ? UiPalette.Action : UiPalette.PanelInset);
        }
    }
}
