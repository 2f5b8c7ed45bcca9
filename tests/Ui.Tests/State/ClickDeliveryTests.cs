/*
 * Clicks real buttons and toggles and checks what the entity systems see of it, frame by frame.
 * UiController calls beforeUi ahead of the toolkit's step and afterUi behind it, and the toolkit's
 * late step then clears the one-frame markers; the tests sample state in those callbacks because
 * the markers are gone once Frames returns. Objects must be created before ui.Bind, which gives
 * them their entities, and callbacks are set after it.
 */
using System.Numerics;
using EmberWings.Engine;
using Korin.Ecs;
using Korin.EcsBridge;
using Korin.UI;
using Ui.Tests.Support;

namespace Ui.Tests.State;

/// <summary>Clicks of real widgets arriving as one-frame events before the controller's systems read them.</summary>
public sealed class ClickDeliveryTests : IDisposable
{
    private readonly UiHost ui = new();
    private readonly Canvas canvas = Canvas.Create("Screen");
    /// <summary>
    /// One entry a frame, added by beforeUi; an empty string stands for a frame without clicks.
    /// </summary>
    private readonly List<string> seen = [];

    public void Dispose() => ui.Dispose();

    [Fact]
    public void AClickReachesTheButtonAndEveryLiveReceiverNamingTheButtonAndIsGoneAfterTheFrame()
    {
        var first = Receiver("first");
        var second = Receiver("second");
        var dead = Receiver("dead");
        var button = Widgets.ButtonEntity(canvas.RectTransform, "Buy", 100f, 100f, receivers: [first, second, dead]);
        var own = button.SceneObject.GetBehaviour<SceneObjectEntity>()!;
        ui.Bind();
        // Destroyed only after binding, so the button's receivers still name an entity that is no
        // longer alive, and delivery has to pass over it.
        dead.entity.Destroy();
        ui.Controller.beforeUi = () => seen.Add(string.Join(",", Clicked(own.entity, first.entity, second.entity)));

        // A tap takes two frames, press and release, and the extra frame below makes the third
        // entry.
        ui.Tap(new Vector2(150f, 130f));
        ui.Frames();

        // Nothing in the press frame, all three in the release frame, and nothing left one frame on.
        Assert.Equal(["", "own,first,second", ""], seen);
    }

    [Fact]
    public void AButtonEntityWithoutItsButtonComponentRaisesNothing()
    {
        var receiver = Receiver("receiver");
        var button = Widgets.ButtonEntity(canvas.RectTransform, "Buy", 100f, 100f, receivers: [receiver]);
        ui.Bind();
        var own = button.SceneObject.GetBehaviour<SceneObjectEntity>()!.entity;
        // The widget still takes the tap, but without this component neither the button's own
        // entity nor its receiver may be marked.
        own.RemoveComponent<ButtonComp>();
        ui.Controller.beforeUi = () => seen.Add(string.Join(",", Clicked(own, receiver.entity)));

        ui.Tap(new Vector2(150f, 130f));

        Assert.Equal(["", ""], seen);
    }

    [Fact]
    public void TheLastClickOfAFrameWinsOnASharedReceiver()
    {
        var receiver = Receiver("shop");
        var left = Widgets.ButtonEntity(canvas.RectTransform, "Left", 0f, 0f, receivers: [receiver]);
        var right = Widgets.ButtonEntity(canvas.RectTransform, "Right", 300f, 0f, receivers: [receiver]);
        ui.Bind();
        Entity named = default;
        // Falls back to Entity.Null when there is no marker, so a lost click cannot be mistaken
        // for a value left from earlier.
        ui.Controller.beforeUi = () => named = receiver.entity.HasComponent<ClickedComp>() ? receiver.entity.GetComponent<ClickedComp>().buttonEntity : Entity.Null;

        // Two clicks between two frames, as widget input delivers them before the controller's step.
        left.SceneObject.GetBehaviour<Button>()!.Click();
        // The receiver already carries the marker of the left button, so this click has to
        // overwrite the entity named in it.
        right.SceneObject.GetBehaviour<Button>()!.Click();
        ui.Frames();

        Assert.Equal(right.SceneObject.GetBehaviour<SceneObjectEntity>()!.entity, named);
        Assert.False(receiver.entity.HasComponent<ClickedComp>());
    }

    [Fact]
    public void AToggleClickedTwiceInOneFrameKeepsItsStateButReportsTheChange()
    {
        var rect = Widgets.Place(RectTransform.Create("Sound", canvas.RectTransform), 0f, 0f, 100f, 100f);
        rect.SceneObject.AddBehaviour<SceneObjectEntity>();
        rect.SceneObject.AddBehaviour<Image>();
        var widget = rect.SceneObject.AddBehaviour<Button>();
        rect.SceneObject.AddBehaviour<ToggleButtonSerialized>().component.buttons = [widget];
        ui.Bind();
        var toggle = rect.SceneObject.GetBehaviour<SceneObjectEntity>()!.entity;
        (bool IsOn, bool Changed) state = default;
        // Sampled before the toolkit's step, so both the flipped state and the marker must already
        // be there from the click itself.
        ui.Controller.beforeUi = () => state = (toggle.GetComponent<ToggleButtonComp>().isOn, toggle.HasComponent<ToggleChangedComp>());

        widget.Click();
        ui.Frames();
        Assert.Equal((true, true), state);

        // Two clicks take the toggle from on to off and back to on. The state ends as it began,
        // yet the marker is still raised, so a reader cannot take it as proof of a different
        // value.
        widget.Click();
        widget.Click();
        ui.Frames();
        Assert.Equal((true, true), state);
        Assert.False(toggle.HasComponent<ToggleChangedComp>());
    }

    [Fact]
    public void ASpawnerButtonCopiesItsTemplateOncePerClickedFrame()
    {
        var template = new Template("Coin");
        template.Root.AddBehaviour<SceneObjectEntity>();
        var button = Widgets.ButtonEntity(canvas.RectTransform, "Spawn", 100f, 100f);
        button.SceneObject.AddBehaviour<SpawnerButtonSerialized>().component.entityTemplate = template;
        ui.Bind();
        // Counts the entities bound to scene objects, less the one that belongs to the button.
        var spawned = () => ui.World.Q().Include<SceneObjectEntityComp>().NumberOfEntities() - 1;

        var widget = button.SceneObject.GetBehaviour<Button>()!;
        widget.Click();
        // Both clicks land before the same frame, so they share one marker and make one copy, not
        // two.
        widget.Click();
        ui.Frames();
        Assert.Equal(1, spawned());

        // A frame without a click must leave the count at one, which shows that the click was not
        // kept.
        ui.Frames();
        Assert.Equal(1, spawned());
    }

    [Fact]
    public void AMarkerAddedAfterTheToolkitsStepIsRemovedUnseen()
    {
        var swatch = Widgets.Place(RectTransform.Create("Swatch", canvas.RectTransform), 0f, 0f, 50f, 50f).SceneObject;
        swatch.AddBehaviour<SceneObjectEntity>();
        var image = swatch.AddBehaviour<Image>();
        swatch.AddBehaviour<ImageSerialized>().component.image = image;
        swatch.AddBehaviour<UIStateSerialized>().component.state = UIStateComp.ACTIVE_STATE;
        swatch.AddBehaviour<ImageSpriteSwapperSerialized>().component = new ImageSpriteSwapperComp
        {
            sprites = [Sprite.RoundedPanel("on", 4f), Sprite.RoundedPanel("off", 4f)],
            colors = [Color.White, Color.Black],
        };
        ui.Bind();
        var entity = swatch.GetBehaviour<SceneObjectEntity>()!.entity;
        // Limits the change to the first frame, so that the second can be watched without a new
        // one.
        var late = true;
        ui.Controller.afterUi = () =>
        {
            if (late)
            {
                // By now the toolkit's step has passed for this frame, and its late step removes
                // the marker before the next one could read it. The entity is inactive, but the
                // image still shows the active look.
                UIState.Deactivate(entity);
                late = false;
            }
        };

        ui.Frames();
        Assert.False(entity.HasComponent<UIStateChangedComp>());
        Assert.Equal(Color.White, image.Color);

        // Raises the marker again without changing the state, and the next step brings the image
        // up to date: the inactive state picks the second sprite and colour.
        UIState.TriggerStateUpdate(entity);
        ui.Frames();
        Assert.Equal("off", image.Sprite!.Name);
        Assert.Equal(Color.Black, image.Color);
    }

    [Fact]
    public void ShowLaterObjectsAreHiddenAtBindingAndShownWhenTheTimerReportsCompletion()
    {
        var banner = new SceneObject("Banner");
        var holder = new SceneObject("Holder");
        holder.AddBehaviour<SceneObjectEntity>();
        holder.AddBehaviour<ShowLaterSerialized>().component = new ShowLaterComp { timer = new Korin.Core.Timer(0.05f), sceneObjects = [banner] };
        ui.Bind();
        Assert.False(banner.ActiveSelf);

        // 0.02 s frames: the time reaches 0.05 on the third, completion is reported on the fourth.
        ui.Frames(3);
        Assert.False(banner.ActiveSelf);
        ui.Frames();
        Assert.True(banner.ActiveSelf);
        // The component goes once it has done its work, so the objects are not shown a second
        // time.
        Assert.False(holder.GetBehaviour<SceneObjectEntity>()!.entity.HasComponent<ShowLaterComp>());
    }

    /// <summary>
    /// The entity behind the returned behaviour exists only after ui.Bind, so callers read it
    /// later.
    /// </summary>
    private static SceneObjectEntity Receiver(string name) => new SceneObject(name).AddBehaviour<SceneObjectEntity>();

    /// <summary>
    /// Lists who carries a click naming this button: "own" for the button itself, then receivers by
    /// their place in the argument list, whatever their objects are called. At most three receivers
    /// fit the names. The iterator is lazy, so callers join it at once, inside the callback, while
    /// the markers exist.
    /// </summary>
    private static IEnumerable<string> Clicked(Entity own, params Entity[] receivers)
    {
        // Liveness is tested first, so components are looked up only on entities that still exist.
        if (own.IsAlive() && own.HasComponent<ClickedComp>() && own.GetComponent<ClickedComp>().buttonEntity == own)
        {
            yield return "own";
        }

        var names = new[] { "first", "second", "third" };
        for (var i = 0; i < receivers.Length; i++)
        {
            if (receivers[i].IsAlive() && receivers[i].HasComponent<ClickedComp>() && receivers[i].GetComponent<ClickedComp>().buttonEntity == own)
            {
                yield return names[i];
            }
        }
    }
}
