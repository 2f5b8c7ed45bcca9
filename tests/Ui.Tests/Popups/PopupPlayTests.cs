using EmberWings.Engine;
using Korin.Ecs;
using Korin.EcsBridge;
using Korin.UI;
using Ui.Tests.Support;

namespace Ui.Tests.Popups;

/// <summary>
/// A player's taps on a screen with two popups over it: only the top popup answers, the screen beneath waits,
/// and closing the popups one by one hands the touches back down.
/// </summary>
public sealed class PopupPlayTests : IDisposable
{
    private readonly UiHost ui = new();
    private readonly List<string> clicks = [];
    private readonly Entity screenButton;
    private readonly Entity lower;
    private readonly Entity upper;

    public PopupPlayTests()
    {
        // The screen's own button lies under the popups' action buttons.
        var screen = Canvas.Create("Hangar");
        var play = Widgets.ButtonEntity(screen.RectTransform, "Play", 170f, 370f);
        ui.Bind();
        screenButton = play.SceneObject.GetBehaviour<SceneObjectEntity>()!.entity;
        lower = SceneObjectEntityCreation.Instantiate(ui.World, Widgets.Popup("Shop", animated: true));
        ui.Frames();
        upper = SceneObjectEntityCreation.Instantiate(ui.World, Widgets.Popup("Map", animated: true));

        // Until the reveal has played the panel is smaller and the close button in its corner lies elsewhere.
        ui.Frames(10);
        ui.Controller.beforeUi = () => ui.World.Q().Include<ClickedComp>().For((Entity e) => clicks.Add(e.GetTransform().SceneObject.Name + "@" + Owner(e)));
    }

    public void Dispose() => ui.Dispose();

    [Fact]
    public void OnlyTheTopPopupAnswersUntilItClosesThenTheOneBelowThenTheScreen()
    {
        ui.Tap(Widgets.ActionCentre);
        Assert.Equal(["Action@Map"], clicks);

        clicks.Clear();
        ui.Tap(Widgets.CloseCentre);
        Assert.Equal(["Close@Map"], clicks);

        // The lower popup takes touches again from the frame after the close, when its reveal starts.
        clicks.Clear();
        ui.Frames();
        ui.Tap(Widgets.ActionCentre);
        Assert.Equal(["Action@Shop"], clicks);
        Assert.False(upper.IsAlive() && upper.HasComponent<PopupComp>());

        clicks.Clear();
        ui.Frames(10);
        ui.Tap(Widgets.CloseCentre);
        ui.Frames(10);
        ui.Tap(Widgets.ActionCentre);
        Assert.Equal(["Close@Shop", "Play@Hangar"], clicks);
        Assert.False(lower.IsAlive());
        Assert.False(upper.IsAlive());
        Assert.True(screenButton.IsAlive());
    }

    [Fact]
    public void TheLowerPopupsPanelShrinksWhileItWaitsAndComesBackWhenItIsOnTopAgain()
    {
        Assert.Equal(0.8f, PanelScale(lower), 3);
        Assert.Equal(1f, PanelScale(upper), 3);

        ui.Tap(Widgets.CloseCentre);
        ui.Frames(10);
        Assert.Equal(1f, PanelScale(lower), 3);
    }

    private static float PanelScale(Entity popup) => popup.GetTransform().GetChild(0).LocalScale.X;

    private static string Owner(Entity e)
    {
        for (var t = e.GetTransform(); t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetBehaviour<Canvas>() is not null)
            {
                return t.SceneObject.Name;
            }
        }

        return "?";
    }
}
