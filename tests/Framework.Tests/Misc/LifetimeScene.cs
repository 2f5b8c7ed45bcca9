using EmberWings.Engine;
using Framework.Tests.Support;
using Korin.Ecs;
using Korin.EcsBridge;
using Korin.Misc;

namespace Framework.Tests.Misc;

/// <summary>A bridge host whose frames run the lifetime systems, with frames as long as a test asks for.</summary>
public sealed class LifetimeScene : IDisposable
{
    private readonly BridgeHost bridge = new();

    public LifetimeScene()
    {
        Time.MaximumDeltaTime = 1f;
        var systems = new SystemManager(bridge.World);
        Parents = systems.Get<ParentSystem>();
        Destroys = systems.Get<DestroySystem>();
        var driver = new SceneObject("controller").AddBehaviour<LifetimeDriver>();
        driver.parents = Parents;
        driver.destroys = Destroys;
    }

    public World World => bridge.World;

    public ParentSystem Parents { get; }

    public DestroySystem Destroys { get; }

    public void Step(float seconds = BridgeHost.Frame) => bridge.Host.Run(1, seconds);

    /// <summary>Runs frames until the entity is gone; the 1-based frame it went in, or 0 when it outlived <paramref name="limit"/>.</summary>
    public int StepsUntilGone(Entity entity, float seconds, int limit = 20)
    {
        for (var step = 1; step <= limit; step++)
        {
            Step(seconds);
            if (!entity.IsAlive())
            {
                return step;
            }
        }

        return 0;
    }

    /// <summary>Binds every object placed since the last bind, as a scene controller does at its start.</summary>
    public void Bind() => SceneObjectEntityCreation.BindNewSceneObjectsToEntities(World);

    /// <summary>A main camera at the origin looking along +z.</summary>
    public static Camera MainCamera()
    {
        var camera = new SceneObject("main camera").AddBehaviour<Camera>();
        camera.IsMain = true;
        return camera;
    }

    public void Dispose() => bridge.Dispose();
}
