using EmberWings.Engine;
using Korin.Ecs;
using Korin.EcsBridge;
using Korin.Input;
using Korin.KorinEcsBridgeIntegration.PhysicsIntegration;
using Korin.KorinEcsBridgeIntegration.SerializedComponents;
using Korin.Misc;
using Korin.Tween;

namespace Framework.Tests.Support;

/// <summary>
/// What the program's start-up gives a scene: the component types registered and the program-load phase run,
/// both once per process as the program does them, then a headless engine and a world of 64 entities of its
/// own. One per test; the engine host owns every piece of run state, so tests run side by side.
/// </summary>
public sealed class BridgeHost : IDisposable
{
    public const float Frame = 0.02f;

    static BridgeHost()
    {
        EcsLog.Info = _ => { };
        TypeManager.Register<TagComp>();
        TypeManager.Register<SceneObjectEntityComp>();
        TypeManager.Register<TransformComp>();
        TypeManager.Register<RoutineComp>();
        TypeManager.Register<AnimatorComp>();
        TypeManager.Register<DestroyLaterComp>();
        TypeManager.Register<DestroyOutOfScreenComp>();
        TypeManager.Register<DestroyTogetherComp>();
        TypeManager.Register<DetachAndFollowParentComp>();
        TypeManager.Register<RigidbodyComp>();
        TypeManager.Register<ParticleComp>();
        TypeManager.Register<HealthComp>();
        TypeManager.Register<LinkComp>();
        TypeManager.Register<ValuesComp>();
        TypeManager.Register<MarkComp>();
        TypeManager.Register<JoyStickComp>();
        TypeManager.Register<TweenComp>();
        TypeManager.Register<ArmourComp>();
        ProgramLoad.Run();
        ComponentIdManager.Init();
    }

    public BridgeHost()
    {
        Host = new HeadlessHost();
        World = new World(64);
    }

    public HeadlessHost Host { get; }

    public World World { get; }

    public void Frames(int n = 1) => Host.Run(n, Frame);

    /// <summary>A root object with a <see cref="SceneObjectEntity"/>, in the active scene or under a parent.</summary>
    public static SceneObject Bound(string name, Transform? parent = null)
    {
        var obj = parent is null ? new SceneObject(name) : new SceneObject(name, parent);
        obj.AddBehaviour<SceneObjectEntity>();
        return obj;
    }

    public static T With<T>(SceneObject obj, Action<T>? author = null)
        where T : Behaviour, new()
    {
        var behaviour = obj.AddBehaviour<T>();
        author?.Invoke(behaviour);
        return behaviour;
    }

    public void Dispose() => Host.Dispose();
}
