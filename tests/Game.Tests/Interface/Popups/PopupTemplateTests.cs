/*
 * Builds a styled popup in a bare scene and follows it from reveal to removal. The constructor
 * sets up the host, the entity systems and a Driver behaviour that runs those systems from the
 * scene's update. Frames feeds the shared input and advances the host one step at a time; Tap
 * changes that input and calls Frames for the press and the release.
 */
using System.Numerics;
using EmberWings.Engine;
using Game.Boot;
using Game.Interface.Popups;
using Game.Tests.Boot;
using Korin.Ecs;
using Korin.EcsBridge;
using Korin.Tween;
using Korin.UI;

namespace Game.Tests.Interface.Popups;

/// <summary>The styled popup as the game makes it: it fades and scales in, takes taps, and fades out when closed.</summary>
[Collection(ProgramLoadCollection.Name)]
public sealed class PopupTemplateTests : IDisposable
{
    private readonly HeadlessHost host;
    private readonly SystemManager systems;
    /// <summary>
    /// The centre of this screen is (270, 480), from which the tap positions in the test are
    /// reckoned.
    /// </summary>
    private RawInputFrame input = new() { ScreenWidth = 540, ScreenHeight = 960 };

    public PopupTemplateTests()
    {
        GameStartup.Run();
        host = new HeadlessHost();
        PopupComp.Init();
        systems = new SystemManager(new World(64));
        // The systems are assigned before the first frame runs, as Driver's OnUpdate uses them
        // without a null check.
        new SceneObject("Controller").AddBehaviour<Driver>().systems = systems;
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void ThePopupRevealsItselfAnswersItsButtonsAndHidesBeforeItGoes()
    {
        var popup = SceneObjectEntityCreation.Instantiate(systems.world, PopupTemplates.Build("Reward", new PopupLayout("Mission complete", "Every target is down.", "Claim") { Reward = "+150" }));
        var root = popup.GetTransform().SceneObject;
        var group = root.GetBehaviour<PanelGroup>()!;
        // The group on the root fades the whole popup, while the scaling is read from this second
        // child.
        var panel = root.Transform.GetChild(1);
        Frames(2);
        // After 0.04 s the reveal must have begun but not ended, hence bounds that leave out 0 and
        // 1. Twenty more frames bring it to 0.44 s, when both values must be exact.
        Assert.InRange(group.Alpha, 0.01f, 0.99f);
        Assert.True(panel.LocalScale.X < 1f);

        Frames(20);
        Assert.Equal(1f, group.Alpha);
        Assert.Equal(Vector3.One, panel.LocalScale);

        var primary = Find(root, PopupTemplates.PrimaryName).GetBehaviour<SceneObjectEntity>()!.entity;
        var clicked = false;
        // Looked at inside each update and latched with |=, so a click mark that lasts for only
        // one of the tap's frames still counts.
        systems.Get<Probe>().watch = () => clicked |= primary.HasComponent<ClickedComp>();
        // Y grows upwards here: 329 is 151 below the centre, while the close button at 480 + 210 =
        // 690 is near the top.
        Tap(new Vector2(270f, 329f));
        Assert.True(clicked);

        // The close button sits on the panel's top-right corner.
        Tap(new Vector2(270f + 220f, 480f + 210f));
        // Closing removes the component first; the entity lives on to fade out and is gone only
        // after the further 23 frames, with the counter back at 0.
        Assert.False(popup.HasComponent<PopupComp>());
        Frames(3);
        Assert.True(popup.IsAlive());
        Assert.True(group.Alpha < 1f);
        Frames(20);
        Assert.False(popup.IsAlive());
        Assert.Equal(0, PopupComp.popupCounter);
    }

    private static SceneObject Find(SceneObject at, string name) => FindOrNull(at, name) ?? throw new InvalidOperationException($"no \"{name}\" below {at}");

    /// <summary>
    /// Searches depth first, the starting object included, and returns the first match.
    /// </summary>
    private static SceneObject? FindOrNull(SceneObject at, string name)
    {
        if (at.Name == name)
        {
            return at;
        }

        for (var i = 0; i < at.Transform.ChildCount; i++)
        {
            if (FindOrNull(at.Transform.GetChild(i).SceneObject, name) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    private void Frames(int n)
    {
        for (var i = 0; i < n; i++)
        {
            // Fed before every single step, so a held button stays held for as many frames as are
            // run.
            EmberWings.Engine.Input.Feed(input);
            host.Run(1, 0.02f);
        }
    }

    /// <summary>
    /// One frame pressed and one released make a tap; the button is left up for whatever runs next.
    /// </summary>
    private void Tap(Vector2 at)
    {
        input.MousePosition = at;
        input.MouseLeftHeld = true;
        Frames(1);
        input.MouseLeftHeld = false;
        Frames(1);
    }

    /// <summary>
    /// Does no work of its own: it holds a callback that Driver invokes each update, or nothing
    /// while it is null.
    /// </summary>
    private sealed class Probe : SystemBase
    {
        public Action? watch;
    }

    private sealed class Driver : Behaviour
    {
        [NonSerialized]
        public SystemManager? systems;

        protected override void OnUpdate()
        {
            // The probe runs ahead of the tweens and the UI, so it sees the components as they
            // stood before this update's UI pass.
            systems!.Get<Probe>().watch?.Invoke();
            systems.Get<TweenSystem>().OnUpdate();
            systems.Get<UISystem>().OnUpdate();
        }

        protected override void OnLateUpdate() => systems!.Get<UISystem>().OnLateUpdate();
    }
}
