/*
 * Checks how a bar's fill travels to its target and how threshold markers follow it. Bar builds
 * and binds a bar on the shared canvas, Markers hangs marker entities under it, and ui.Frames then
 * runs the steps whose results are asserted. A test with markers has to call Bar, Markers and
 * BarPointsComp.Init in that order, because each needs what the one before it made.
 */
using EmberWings.Engine;
using Korin.Ecs;
using Korin.EcsBridge;
using Korin.UI;
using Ui.Tests.Support;

namespace Ui.Tests.Bars;

/// <summary>Fill bars and their threshold markers, driven by the toolkit's per-frame step.</summary>
public sealed class BarTests : IDisposable
{
    private readonly UiHost ui = new();
    private readonly Canvas canvas = Canvas.Create("Hud");

    public void Dispose() => ui.Dispose();

    /// <summary>
    /// The cases amount to 0.04 of fill per frame: 24 frames give 0.96 and 25 give 1. From 1 down
    /// to 0.3 takes 0.7 / 0.04 = 17.5 steps, so the 18th is cut short at the target; from 0.5 to
    /// 0.51 the first step already is.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 25, 1f)]
    [InlineData(0f, 1f, 24, 0.96f)]
    [InlineData(1f, 0.3f, 18, 0.3f)]
    [InlineData(0.5f, 0.51f, 1, 0.51f)]
    public void ABarMovesAtItsSpeedAndLandsOnItsTargetWithoutOvershooting(float from, float to, int frames, float expected)
    {
        var (bar, image) = Bar();
        // The ref local writes into the stored component; a plain copy would leave the entity's
        // bar untouched.
        ref var component = ref bar.GetComponent<BarComp>();
        component.SetImmediate(from);
        component.targetFillAmount = to;

        // The flag stays set once raised, so a single frame past the target fails the test even if
        // the bar settles correctly later. The comparison turns round with the direction of
        // travel.
        var overshoot = false;
        ui.Controller.afterUi = () => overshoot |= to > from ? image.FillAmount > to : image.FillAmount < to;
        ui.Frames(frames);

        Assert.Equal(expected, bar.GetComponent<BarComp>().currentFillAmount, 4);
        Assert.Equal(expected, image.FillAmount, 4);
        Assert.False(overshoot);
    }

    /// <summary>
    /// State 0 is active and 1 inactive. A threshold equal to the fill counts as reached (0.5 gives
    /// two active markers). Counting stops at the first threshold above the fill, so with 0.5
    /// before 0.25 a fill of 0.3 activates none, although 0.25 is below it.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.25f, 0.5f, 0.75f }, 0.5f, new[] { 0, 0, 1 }, 2)]
    [InlineData(new[] { 0.25f, 0.5f, 0.75f }, 0.1f, new[] { 1, 1, 1 }, 0)]
    [InlineData(new[] { 0.25f, 0.5f, 0.75f }, 1f, new[] { 0, 0, 0 }, 3)]
    [InlineData(new[] { 0.5f, 0.25f }, 0.3f, new[] { 1, 1 }, 0)]
    public void MarkersUpToTheFirstThresholdAboveTheFillAreActive(float[] thresholds, float fill, int[] states, int active)
    {
        var (bar, _) = Bar();
        var markers = Markers(bar, thresholds.Length);
        bar.GetComponent<BarPointsComp>().Init(thresholds);
        bar.GetComponent<BarComp>().SetImmediate(fill);

        ui.Frames();

        Assert.Equal(states, markers.Select(m => m.GetComponent<UIStateComp>().state).ToArray());
        Assert.Equal(active, bar.GetComponent<BarPointsComp>().nActivePoints);
    }

    [Fact]
    public void InitPlacesMarkersAlongTheBarsWidthAndAnUnchangedCountTouchesNoMarker()
    {
        var (bar, _) = Bar();
        var markers = Markers(bar, 2);
        bar.GetComponent<BarPointsComp>().Init([0.25f, 0.5f]);
        // The bar is 400 wide, so 0.25 lies at 100 and 0.5 at 200.
        Assert.Equal(100f, markers[0].GetTransform().LocalPosition.X, 3);
        Assert.Equal(200f, markers[1].GetTransform().LocalPosition.X, 3);

        bar.GetComponent<BarComp>().SetImmediate(0.3f);
        ui.Frames();
        Assert.Equal(UIStateComp.ACTIVE_STATE, markers[0].GetComponent<UIStateComp>().state);

        // A state changed by hand reveals any rewrite: the fill still passes just one threshold,
        // so the next frame has to leave the wrong state alone.
        markers[0].GetComponent<UIStateComp>().state = UIStateComp.INACTIVE_STATE;
        ui.Frames();
        Assert.Equal(UIStateComp.INACTIVE_STATE, markers[0].GetComponent<UIStateComp>().state);
    }

    /// <summary>
    /// The same Image goes to the entity's image component and to the caller, so tests can compare
    /// the drawn fill with the component's value.
    /// </summary>
    private (Entity Bar, Image Image) Bar()
    {
        var rect = Widgets.Place(RectTransform.Create("Bar", canvas.RectTransform), 20f, 20f, 400f, 30f);
        rect.SceneObject.AddBehaviour<SceneObjectEntity>();
        var image = rect.SceneObject.AddBehaviour<Image>();
        image.Fill = ImageFill.Horizontal;
        rect.SceneObject.AddBehaviour<ImageSerialized>().component.image = image;
        rect.SceneObject.AddBehaviour<BarSerialized>();
        ui.Bind();
        return (rect.SceneObject.GetBehaviour<SceneObjectEntity>()!.entity, image);
    }

    private Entity[] Markers(Entity bar, int count)
    {
        var barRect = bar.GetTransform().SceneObject.GetBehaviour<RectTransform>()!;
        var views = new SceneObjectEntity[count];
        for (var i = 0; i < count; i++)
        {
            var marker = RectTransform.Create("Point" + i, barRect).SceneObject;
            views[i] = marker.AddBehaviour<SceneObjectEntity>();
            marker.AddBehaviour<UIStateSerialized>();
        }

        // Binds again for the markers just added, since their entities are needed for the array
        // below. The fill amounts stay empty until the test calls Init.
        ui.Bind();
        var entities = views.KorToEntityArray();
        bar.AddComponent(new BarPointsComp { points = entities, pointParent = barRect, pointsFillAmounts = [] });
        return entities;
    }
}
