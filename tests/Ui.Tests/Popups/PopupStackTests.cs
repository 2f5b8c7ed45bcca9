/*
 * Opens popups through Open, closes them through CloseClick or from code, and checks after each
 * ui.Frames how the stack has settled. A popup's index counts up from 0 at the bottom, its canvas
 * sorts at 10 plus that index, and only the top one is active. Opening and closing take effect in
 * the frames that follow, so the number of frames between two steps is part of what is tested.
 * PopupComp.popupCounter is static, and the expected counts assume that a test starts with an
 * empty stack.
 */
using EmberWings.Engine;
using Korin.Ecs;
using Korin.EcsBridge;
using Korin.UI;
using Ui.Tests.Support;

namespace Ui.Tests.Popups;

/// <summary>The popup stack: places, sorting orders, which popup is active, and how popups close.</summary>
public sealed class PopupStackTests : IDisposable
{
    private readonly UiHost ui = new();

    public void Dispose() => ui.Dispose();

    [Fact]
    public void APopupOpenedOverAnotherTakesTheTopAndTheOneBelowHidesAndStopsTakingTouches()
    {
        var lower = Open("Shop", animated: true);
        // The lower popup needs a frame alone on top, so that it is active before the second one
        // pushes it into its hide animation.
        ui.Frames();
        var upper = Open("Map", animated: true);
        ui.Frames();

        Assert.Equal((10, 0), (Canvas(lower).SortingOrder, lower.GetComponent<PopupComp>().popupIdx));
        Assert.Equal((11, 1), (Canvas(upper).SortingOrder, upper.GetComponent<PopupComp>().popupIdx));
        Assert.Equal(2, PopupComp.popupCounter);
        Assert.Equal((UIStateComp.INACTIVE_STATE, false), (State(lower), Canvas(lower).TakesPointer));
        Assert.Equal((UIStateComp.ACTIVE_STATE, true), (State(upper), Canvas(upper).TakesPointer));
        Assert.True(Animator(lower).GetCurrentStateInfo(0).IsName(Widgets.Hide));
    }

    [Fact]
    public void ClosingTheTopPopupMakesTheOneBelowActiveOneFrameLaterWithItsReveal()
    {
        var lower = Open("Shop", animated: true);
        var upper = Open("Map", animated: true);
        ui.Frames(2);

        CloseClick(upper);
        ui.Frames();
        // After the first frame the closed popup has left the stack and ignores touches, while the
        // one below is still inactive. For that one frame neither is active, which keeps a single
        // tap from reaching both.
        Assert.False(upper.HasComponent<PopupComp>());
        Assert.False(Canvas(upper).TakesPointer);
        Assert.Equal(UIStateComp.INACTIVE_STATE, State(lower));

        ui.Frames();
        Assert.Equal(UIStateComp.ACTIVE_STATE, State(lower));
        Assert.True(Canvas(lower).TakesPointer);
        Assert.True(Animator(lower).GetCurrentStateInfo(0).IsName(Widgets.Reveal));
    }

    [Fact]
    public void ClosingAPopupBelowTheTopMovesTheOnesAboveDownSoPlacesStayDense()
    {
        var bottom = Open("Gift", animated: false);
        var middle = Open("Shop", animated: false);
        var top = Open("Map", animated: false);
        ui.Frames();

        CloseClick(middle);
        // The top popup moves from index 2 and order 12 to 1 and 11. Had it stayed, the popup
        // opened next would get the same index, 2, from the counter.
        ui.Frames(2);

        Assert.False(middle.IsAlive());
        Assert.Equal(2, PopupComp.popupCounter);
        Assert.Equal((0, 10), (bottom.GetComponent<PopupComp>().popupIdx, Canvas(bottom).SortingOrder));
        Assert.Equal((1, 11), (top.GetComponent<PopupComp>().popupIdx, Canvas(top).SortingOrder));
        Assert.Equal(UIStateComp.ACTIVE_STATE, State(top));
        Assert.Equal(UIStateComp.INACTIVE_STATE, State(bottom));

        // The next popup goes above the top one, never beside it.
        var next = Open("Settings", animated: false);
        ui.Frames();
        Assert.Equal((2, 12), (next.GetComponent<PopupComp>().popupIdx, Canvas(next).SortingOrder));
        Assert.Equal(UIStateComp.INACTIVE_STATE, State(top));
        Assert.Equal(UIStateComp.ACTIVE_STATE, State(next));
    }

    [Theory]
    [InlineData(false, null, 0)]
    [InlineData(true, "", 0)]
    [InlineData(true, Widgets.Hide, 7)]
    public void AClosedPopupIsDestroyedAtOnceWithoutAHideAnimationAndOnceItHasPlayedWithOne(bool animated, string? hide, int framesAlive)
    {
        var popup = Open("Shop", animated, hide);
        ui.Frames();

        CloseClick(popup);
        // Counts the frames the popup survives: destroyed in the first gives 0, because the break
        // skips the increment. With a hide it outlives the closing frame, the held frame and five
        // playing ones, 7 in all, and goes in the eighth. One that never goes ends at 20 and
        // fails.
        var frames = 0;
        for (; frames < 20; frames++)
        {
            ui.Frames();
            if (!popup.IsAlive())
            {
                break;
            }
        }

        // The hide starts on the frame after the close, holds its first frame, plays 0.09 s in five frames of 0.02 s
        // and is judged on the next.
        Assert.Equal(framesAlive, frames);
        Assert.Equal(0, PopupComp.popupCounter);
    }

    [Fact]
    public void APopupWhoseAnimatorLeavesTheHideStateIsDestroyedOnTheNextStep()
    {
        var popup = Open("Shop", animated: true);
        ui.Frames();
        CloseClick(popup);
        // Two frames bring the popup into its hide animation, well short of the seven it would
        // survive if left alone.
        ui.Frames(2);
        Assert.True(popup.IsAlive());

        // Forces another state in the middle of the hide. The popup must not wait for an end of
        // the animation that can no longer come.
        Animator(popup).Play(Widgets.Reveal, 0, 0f);
        ui.Frames();
        Assert.False(popup.IsAlive());
    }

    [Fact]
    public void ACloseFromCodeNamesNoButtonAndClosesThePopup()
    {
        var popup = Open("Shop", animated: false);
        // Fetched up front, because the popup and its component are gone by the end of the test.
        var close = popup.GetComponent<PopupComp>().closeButtonEntityList![0];
        ui.Frames();
        Entity named = default;
        // Looks before the UI step, while the click mark is still on the button. The alive check
        // matters because closing destroys the button along with its popup.
        ui.Controller.beforeUi = () =>
        {
            if (close.IsAlive() && close.HasComponent<ClickedComp>())
            {
                named = close.GetComponent<ClickedComp>().buttonEntity;
            }
        };

        // Marks the close button as clicked without a tap; the mark can be read back before any
        // frame has run.
        popup.GetComponent<PopupComp>().SetCloseButtonClicked(true);
        Assert.True(popup.GetComponent<PopupComp>().IsCloseButtonClicked());
        ui.Frames();

        Assert.True(named.IsNull());
        Assert.False(popup.IsAlive());
    }

    [Fact]
    public void APopupTakenOffTheStackAtOnceIsNotCountedAgainWhenItGoes()
    {
        var lower = Open("Shop", animated: false);
        var upper = Open("Map", animated: false);
        ui.Frames();

        // Works without a frame: the counter drops from 2 to 1 and the upper popup moves to index
        // 0 and order 10 at once.
        lower.GetComponent<PopupComp>().RemoveImmediate();
        Assert.Equal((1, 0, 10), (PopupComp.popupCounter, upper.GetComponent<PopupComp>().popupIdx, Canvas(upper).SortingOrder));

        // Lower has already left the stack, so destroying it must not lower the counter a second
        // time; that would end at -1 instead of 0.
        lower.Destroy();
        upper.Destroy();
        Assert.Equal(0, PopupComp.popupCounter);
    }

    [Fact]
    public void ACloseButtonBehaviourClosesItsPopupAndForgetsTheClickInItsLateStep()
    {
        var popup = Open("Shop", animated: false);
        var closeObject = new SceneObject("Close");
        var widget = closeObject.AddBehaviour<Button>();
        var mono = closeObject.AddBehaviour<ButtonMono>();
        mono.buttons = [widget];
        widget.AddListener(() => mono.clicked = true);
        // The button is a separate object outside the popup's hierarchy; this list is the only
        // link between them.
        popup.GetComponent<PopupComp>().closeButtonMonoList = [mono];
        ui.Frames();

        // Sets the flag directly, as the listener would on a click. The popup reads it during the
        // frame, and it has to be cleared by the end, or it would count as another click in the
        // next one.
        mono.clicked = true;
        ui.Frames();
        Assert.False(mono.clicked);
        Assert.False(popup.IsAlive());
    }

    /// <summary>
    /// Only creates the popup. Sorting order, state and touches are checked after at least one
    /// ui.Frames.
    /// </summary>
    private Entity Open(string name, bool animated, string? hide = Widgets.Hide) =>
        SceneObjectEntityCreation.Instantiate(ui.World, Widgets.Popup(name, animated, hide));

    /// <summary>
    /// Clicks the popup's first close button, so the popup must be alive and have one. The close
    /// itself happens in the next frame.
    /// </summary>
    private static void CloseClick(Entity popup) =>
        popup.GetComponent<PopupComp>().closeButtonEntityList![0].GetTransform().SceneObject.GetBehaviour<Button>()!.Click();

    private static Canvas Canvas(Entity popup) => popup.GetTransform().SceneObject.GetBehaviour<Canvas>()!;

    private static Animator Animator(Entity popup) => popup.GetTransform().SceneObject.GetBehaviour<Animator>()!;

    /// <summary>
    /// Returns a copy of the state, so it has to be called again after each frame.
    /// </summary>
    private static int State(Entity popup) => popup.GetComponent<UIStateComp>().state;
}
