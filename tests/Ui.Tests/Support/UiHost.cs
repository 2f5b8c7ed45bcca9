using System.Numerics;
using EmberWings.Engine;
using Korin.Ecs;
using Korin.EcsBridge;
using Korin.Misc;
using Korin.Tween;
using Korin.UI;

namespace Ui.Tests.Support;

/// <summary>
/// What the program's start-up gives a scene with an interface: the component types, the program-load phase
/// and the popup hooks once per process, then a headless engine of its own on a 540 x 960 screen, a world and
/// its systems run by a <see cref="UiController"/>. The mouse is the pointer; one per test, side by side.
/// </summary>
public sealed class UiHost : IDisposable
{
    public const float Frame = 0.02f;

    private RawInputFrame input = new() { ScreenWidth = 540, ScreenHeight = 960 };

    static UiHost()
    {
        EcsLog.Info = _ => { };
        TypeManager.Register<TagComp>();
        TypeManager.Register<SceneObjectEntityComp>();
        TypeManager.Register<TransformComp>();
        TypeManager.Register<RoutineComp>();
        TypeManager.Register<TweenComp>();
        UIComponentTable.Register();
        Korin.Tutorial.TutorialComponentTable.Register();
        TypeManager.Register<MarkComp>();
        ProgramLoad.Run();
        ComponentIdManager.Init();
        PopupComp.Init();
    }

    public UiHost()
    {
        Host = new HeadlessHost();
        Rng.Seed(1);
        EventSystem.Of(Host.Engine).ScreenSize = new Vector2(540f, 960f);
        World = new World(64);
        Systems = new SystemManager(World);
        Controller = new SceneObject("Controller").AddBehaviour<UiController>();
        Controller.systems = Systems;
    }

    public HeadlessHost Host { get; }

    public World World { get; }

    public SystemManager Systems { get; }

    public UiController Controller { get; }

    public void Frames(int n = 1)
    {
        for (var i = 0; i < n; i++)
        {
            EmberWings.Engine.Input.Feed(input);
            Host.Run(1, Frame);
        }
    }

    /// <summary>Binds every object made since the last bind, as a controller's start-up does.</summary>
    public void Bind() => SceneObjectEntityCreation.BindNewSceneObjectsToEntities(World);

    /// <summary>Presses the mouse at a screen point in one frame and releases it there in the next, as a player's tap.</summary>
    public void Tap(Vector2 at)
    {
        input.MousePosition = at;
        input.MouseLeftHeld = true;
        Frames();
        input.MouseLeftHeld = false;
        Frames();
    }

    /// <summary>Holds the mouse down (or lets it go) at a screen point for one frame.</summary>
    public void Pointer(bool held, Vector2 at)
    {
        input.MousePosition = at;
        input.MouseLeftHeld = held;
        Frames();
    }

    public void Dispose() => Host.Dispose();
}
