using System.Numerics;
using EmberWings.Engine;
using Framework.Tests.Support;
using Korin.Ecs;
using Korin.EcsBridge;
using Korin.Input;

namespace Framework.Tests.Touch;

/// <summary>
/// A 400 x 400 screen with an overlay canvas: a full-screen area whose local space is screen pixels, a
/// joystick base 100 wide (radius 50) resting at (100, 100) with its knob, and a button's image over the
/// top-left corner (0..100, 300..400).
/// </summary>
internal sealed class JoystickRig : IDisposable
{
    public static readonly Vector2 Rest = new(100, 100);

    private readonly BridgeHost bridge = new();

    public JoystickRig(JoystickType type, bool overlay = true, bool baseShown = true)
    {
        Touch = new TouchHost(host: bridge.Host);
        EventSystem.Of(Touch.Host.Engine).ScreenSize = new Vector2(400, 400);
        var canvas = Canvas.Create("Canvas");
        Canvas = canvas;
        var area = Rect("Area", canvas.RectTransform, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        Base = Rect("Base", area, Vector2.Zero, Vector2.Zero, new Vector2(100), new Vector2(0.5f), Rest);
        Knob = Rect("Knob", Base, new Vector2(0.5f), new Vector2(0.5f), new Vector2(40), new Vector2(0.5f), Vector2.Zero);
        var button = Rect("Button", canvas.RectTransform, new Vector2(0, 1), new Vector2(0, 1), new Vector2(100), new Vector2(0, 1), Vector2.Zero);
        button.SceneObject.AddBehaviour<Image>();
        Base.SceneObject.SetActive(baseShown);

        // Authored as a scene would: the joystick's object is bound to an entity.
        var authoring = BridgeHost.Bound("Joystick");
        Authoring = BridgeHost.With<JoyStickSerialized>(authoring, s =>
        {
            s.screenSpaceOverlay = overlay;
            s.component = new JoyStickComp { knobContainerContainer = area, knobContainer = Base, knob = Knob, joystickType = type };
        });
        SceneObjectEntityCreation.BindNewSceneObjectsToEntities(World);
        System = new SystemManager(World).Get<JoystickSystem>();
    }

    public JoyStickSerialized Authoring { get; }

    public Canvas Canvas { get; }

    public TouchHost Touch { get; }

    public World World => bridge.World;

    public JoystickSystem System { get; }

    public RectTransform Base { get; }

    public RectTransform Knob { get; }

    public JoystickInput Input => System.GetJoystickComp().input;

    public Vector2 BasePosition => new(Base.Transform.LocalPosition.X, Base.Transform.LocalPosition.Y);

    public bool BaseShown => Base.SceneObject.ActiveSelf;

    /// <summary>One engine frame (the tracker reads the fingers), then the joystick's step, as a controller runs it.</summary>
    public void Frame()
    {
        Touch.Frame();
        System.OnUpdate();
    }

    public void Dispose()
    {
        Touch.Dispose();
        bridge.Dispose();
    }

    private static RectTransform Rect(string name, RectTransform parent, Vector2 min, Vector2 max, Vector2 size, Vector2 pivot, Vector2 position)
    {
        var rect = RectTransform.Create(name, parent);
        rect.SetAnchors(min, max);
        rect.Pivot = pivot;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }
}
