/*
 * Checks a vertical scrolling list: its position values, dragging, gliding after a flick, and how
 * it shares the pointer with a button inside it. List builds the same scene for each test and
 * hands over the fixture, which the caller must dispose. Gestures go through the fixture's pointer
 * helpers, and results are read from the content's anchored Y, which is 0 at the top and 300 at
 * the end.
 */
using System.Numerics;
using EmberWings.Engine;
using static Engine.Tests.UI.UiFixture;

namespace Engine.Tests.UI;

public sealed class ScrollRectTests
{
    // A 100 x 100 view at the screen's bottom-left onto a 100 x 400 column of content, top-aligned.
    private static (UiFixture Ui, ScrollRect Scroll, List<string> Log) List()
    {
        var ui = new UiFixture(200, 200);
        var canvas = Canvas.Create("Canvas");
        var viewport = Box("View", canvas.RectTransform, 0, 0, 100, 100);
        viewport.SceneObject.AddBehaviour<Mask>();
        // Stretched to the view's width and pinned to its top edge, so scrolling towards the end
        // raises the anchored Y.
        var content = Rect("Content", viewport.RectTransform, P(0, 1), P(1, 1), P(0, 400), P(0.5f, 1));
        var scroll = viewport.SceneObject.AddBehaviour<ScrollRect>();
        scroll.Content = content;
        scroll.Horizontal = false;
        var log = new List<string>();
        scroll.DragBegan += () => log.Add("began");
        scroll.DragEnded += () => log.Add("ended");
        return (ui, scroll, log);
    }

    [Fact]
    public void SizesAndNormalizedPositionDescribeTheView()
    {
        var (ui, scroll, _) = List();
        using var _ui = ui;

        Assert.Equal(P(100, 100), scroll.ViewportSize);
        Assert.Equal(P(100, 400), scroll.ContentSize);
        // The content is 400 high in a view of 100, which leaves 300 to scroll. The normalized
        // value runs the other way: 1 is the top at Y 0, 0 the end at Y 300, and 0.5 is 150.
        Assert.Equal(1f, scroll.VerticalNormalizedPosition);

        scroll.VerticalNormalizedPosition = 0f;
        Assert.Equal(300f, scroll.Content!.AnchoredPosition.Y);

        // Set before the jump to show that moving the content by its position leaves the velocity
        // alone.
        scroll.Velocity = P(0, 250);
        scroll.VerticalNormalizedPosition = 0.5f;
        Assert.Equal(150f, scroll.Content.AnchoredPosition.Y);
        Assert.Equal(P(0, 250), scroll.Velocity);
        Approx.Equal(0.5f, scroll.NormalizedPosition.Y);
    }

    [Fact]
    public void ADragMovesTheContentWithinBoundsAndReportsItsStartAndEnd()
    {
        var (ui, scroll, log) = List();
        using var _ui = ui;

        ui.Press(50, 20);
        Assert.False(scroll.IsDragging);
        ui.Hold(50, 60);
        Assert.True(scroll.IsDragging);
        // The content follows the full 40 pixels from the press, with nothing taken off for the
        // drag threshold.
        Assert.Equal(40f, scroll.Content!.AnchoredPosition.Y);
        ui.Hold(50, 20);
        Assert.Equal(0f, scroll.Content.AnchoredPosition.Y);

        // Pulling the top further down is held at the edge.
        ui.Hold(50, 0);
        Assert.Equal(0f, scroll.Content.AnchoredPosition.Y);
        ui.Release(50, 0);

        Assert.False(scroll.IsDragging);
        Assert.Equal(["began", "ended"], log);
    }

    [Fact]
    public void AFlickGlidesOnSlowingDownAndStopsAtTheEnd()
    {
        var (ui, scroll, _) = List();
        using var _ui = ui;

        ui.Press(50, 10);
        // Steady steps of 10 pixels a hold build up the speed that the release hands to the glide.
        for (var y = 20; y <= 90; y += 10)
        {
            ui.Hold(50, y);
        }

        ui.Release(50, 90);
        var released = scroll.Content!.AnchoredPosition.Y;
        var speed = scroll.Velocity.Y;
        ui.Frame();
        ui.Frame();

        Assert.True(speed > 100f, $"speed {speed}");
        Assert.True(scroll.Content.AnchoredPosition.Y > released);
        Assert.True(scroll.Velocity.Y < speed);

        // The limit makes a glide that never ends fail the check below instead of hanging the run.
        for (var i = 0; i < 600 && scroll.Velocity != Vector2.Zero; i++)
        {
            ui.Frame();
        }

        Assert.Equal(Vector2.Zero, scroll.Velocity);
        Assert.InRange(scroll.Content.AnchoredPosition.Y, released, 300f);
    }

    [Fact]
    public void AButtonInTheListDoesNotClickWhenTheListIsDragged()
    {
        var (ui, scroll, _) = List();
        using var _ui = ui;
        var clicks = 0;
        // Without inertia the content stays where the drag leaves it. The item covers Y 50..100 at
        // first and 70..120 after the 20 pixel drag, so 75 hits it both times and only the second,
        // still press counts as a click.
        scroll.Inertia = false;
        var item = Rect("Item", scroll.Content!, P(0, 1), P(0, 1), P(100, 50), P(0, 1));
        item.SceneObject.AddBehaviour<Image>();
        var button = item.SceneObject.AddBehaviour<Button>();
        button.AddListener(() => clicks++);

        ui.Press(50, 75);
        ui.Hold(50, 95);
        ui.Release(50, 95);
        ui.Press(50, 75);
        ui.Release(50, 75);

        Assert.Equal(1, clicks);
    }
}
