/*
 * Drives selection groups and state-dependent visuals through UIStateComp and the one-frame marker
 * UIStateChangedComp. Each test builds its objects, binds them, changes a state by a click or
 * through UIState, runs a frame and reads the result. In the state strings 0 is the selected or
 * active state and 1 the other.
 */
using EmberWings.Engine;
using Korin.Ecs;
using Korin.EcsBridge;
using Korin.UI;
using Ui.Tests.Support;

namespace Ui.Tests.State;

/// <summary>Selection groups and the visuals that follow an entity's interface state.</summary>
public sealed class SelectionAndVisualTests : IDisposable
{
    private readonly UiHost ui = new();
    private readonly Canvas canvas = Canvas.Create("Tabs");

    public void Dispose() => ui.Dispose();

    [Theory]
    [InlineData("", false, "", "111")]
    [InlineData("1", false, "1", "101")]
    [InlineData("1,1", false, "1", "111")]
    [InlineData("1,1", true, "", "101")]
    [InlineData("0,2", false, "0,2", "110")]
    [InlineData("0,2+1", false, "0,1", "101")]
    public void AGroupSelectsTheFirstClickedButtonOfEachFrame(string framesOfClicks, bool disableDeselection, string changedOnLastFrame, string states)
    {
        var (group, buttons) = Group(disableDeselection);
        // Overwritten in every frame, so it ends with the buttons marked in the last one. It is
        // read in afterUi because the late step clears the markers; with no clicks no frame runs
        // and it stays empty.
        var changed = string.Empty;
        ui.Controller.afterUi = () => changed = string.Join(",", Enumerable.Range(0, 3).Where(i => buttons[i].entity.HasComponent<UIStateChangedComp>()));

        // Frames are separated by commas; "+" joins clicks landing in one frame, in that order. The group goes by its
        // own order of buttons, not the order of the clicks: in "0,2+1" button 1 wins the second frame.
        foreach (var frame in framesOfClicks.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            foreach (var index in frame.Split('+'))
            {
                buttons[int.Parse(index, System.Globalization.CultureInfo.InvariantCulture)].SceneObject.GetBehaviour<Button>()!.Click();
            }

            ui.Frames();
        }

        Assert.Equal(changedOnLastFrame, changed);
        // One digit a button, in group order. For "0,2+1" the first frame gives "011"; in the
        // second button 1 takes over from button 0, which marks both and leaves "101". For "1,1"
        // the second click deselects to "111", unless deselection is disabled: then it stays "101"
        // and nothing is marked.
        Assert.Equal(states, string.Concat(buttons.Select(b => b.entity.GetComponent<UIStateComp>().state)));
        Assert.True(group.IsAlive());
    }

    [Theory]
    [InlineData(true, "off", 0f)]
    [InlineData(false, "off", 1f)]
    public void AnImageShowsTheSpriteOfItsStateAndItsColourOnlyWhenColoursAreGiven(bool withColours, string sprite, float red)
    {
        var obj = Widgets.Place(RectTransform.Create("Tab", canvas.RectTransform), 0f, 0f, 50f, 50f).SceneObject;
        obj.AddBehaviour<SceneObjectEntity>();
        var image = obj.AddBehaviour<Image>();
        obj.AddBehaviour<ImageSerialized>().component.image = image;
        obj.AddBehaviour<UIStateSerialized>();
        obj.AddBehaviour<ImageSpriteSwapperSerialized>().component = new ImageSpriteSwapperComp
        {
            sprites = [Sprite.RoundedPanel("on", 2f), Sprite.RoundedPanel("off", 2f)],
            colors = withColours ? [Color.White, Color.Black] : [],
        };
        ui.Bind();

        UIState.Deactivate(obj.GetBehaviour<SceneObjectEntity>()!.entity);
        ui.Frames();

        Assert.Equal(sprite, image.Sprite!.Name);
        Assert.Equal(red, image.Color.R);
    }

    [Theory]
    [InlineData(UIStateComp.ACTIVE_STATE, true, false)]
    [InlineData(UIStateComp.INACTIVE_STATE, false, true)]
    [InlineData(2, false, false)]
    public void TheToggledObjectsFollowTheState(int state, bool activeShown, bool inactiveShown)
    {
        var on = new SceneObject("On");
        var off = new SceneObject("Off");
        var holder = new SceneObject("Holder");
        holder.AddBehaviour<SceneObjectEntity>();
        // Starts from a different state than the one tested, so the result cannot be there
        // already: 0 starts at 1, while 1 and 2 start at 0.
        holder.AddBehaviour<UIStateSerialized>().component.state = 1 - Math.Clamp(state, 0, 1);
        holder.AddBehaviour<SceneObjectActiveToggleSerialized>().component = new SceneObjectActiveToggleComp { active = on, inactive = off };
        ui.Bind();
        var entity = holder.GetBehaviour<SceneObjectEntity>()!.entity;

        // Writing the field raises no marker by itself, so the update has to be triggered on the
        // next line.
        entity.GetComponent<UIStateComp>().state = state;
        UIState.TriggerStateUpdate(entity);
        ui.Frames();

        // State 2 belongs to neither object, so both must be hidden.
        Assert.Equal((activeShown, inactiveShown), (on.ActiveSelf, off.ActiveSelf));
    }

    /// <summary>
    /// Builds three tabs, 100 wide and 120 apart, and a group over them. The array handed to the
    /// group is the one returned, so an index means the same button to the test and to the group.
    /// </summary>
    private (Entity Group, SceneObjectEntity[] Buttons) Group(bool disableDeselection)
    {
        var buttons = new SceneObjectEntity[3];
        for (var i = 0; i < 3; i++)
        {
            var button = Widgets.ButtonEntity(canvas.RectTransform, "Tab" + i, i * 120f, 0f, 100f, 100f);
            button.SceneObject.AddBehaviour<UIStateSerialized>();
            buttons[i] = button.SceneObject.GetBehaviour<SceneObjectEntity>()!;
        }

        var groupObject = new SceneObject("Group");
        groupObject.AddBehaviour<SceneObjectEntity>();
        var authoring = groupObject.AddBehaviour<SelectionGroupSerialized>();
        authoring.component.disableDeselection = disableDeselection;
        authoring.buttons = buttons;
        ui.Bind();
        var group = groupObject.GetBehaviour<SceneObjectEntity>()!.entity;
        // The component can be reached on the entity only after binding, so Init comes here. The
        // frame after it clears any markers before the caller starts to watch for them.
        group.GetComponent<SelectionGroupComp>().Init();
        ui.Frames();
        return (group, buttons);
    }
}
