using System.Numerics;
using EmberWings.Engine;
using Framework.Tests.Support;
using Korin.Ecs;
using Korin.Misc;
using Timer = Korin.Core.Timer;

namespace Framework.Tests.Misc;

[Collection(BridgeCollection.Name)]
public sealed class LifetimeAllocationTests : IDisposable
{
    private const int PerKind = 100;

    private readonly LifetimeScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void TheLifetimeSystemsAllocateNothingPerFrameOnceWarm()
    {
        LifetimeScene.MainCamera();
        var carrier = new SceneObject("carrier");
        for (var i = 0; i < PerKind; i++)
        {
            var follower = BridgeHost.Bound("follower" + i, carrier.Transform);
            BridgeHost.With<DetachAndFollowParentSerialized>(follower, d => d.component.destroyDelayTimer = new Timer(1f));
            var shot = BridgeHost.Bound("shot" + i);
            shot.Transform.Position = new Vector3(0f, 0f, 10f);
            BridgeHost.With<DestroyOutOfScreenCompSerialized>(shot, d => d.component.boundSize = Vector3.One);
        }

        scene.Bind();
        scene.Step();

        var dying = new Entity[PerKind];
        long allocated = 0;
        for (var round = 0; round < 30; round++)
        {
            // Each round some entities run out and take their dependants along, so the destroy path is measured too.
            for (var i = 0; i < dying.Length; i++)
            {
                dying[i] = scene.World.CreateEntity();
                dying[i].AddComponent(new DestroyLaterComp { lifeTime = 0f });
                var dependant = scene.World.CreateEntity();
                dependant.AddComponent(new DestroyTogetherComp { entity = dying[i] });
            }

            var before = GC.GetAllocatedBytesForCurrentThread();
            scene.Parents.OnUpdate();
            scene.Destroys.OnLateUpdate();
            var used = GC.GetAllocatedBytesForCurrentThread() - before;
            if (round >= 10)
            {
                allocated += used;
            }
        }

        Assert.Equal(0, allocated);
        Assert.Equal(2 * PerKind, scene.World.Q().Include<Korin.EcsBridge.TransformComp>().NumberOfEntities());
        Assert.True(scene.World.Q().Include<DestroyLaterComp>().IsEmpty());
        Assert.True(scene.World.Q().Include<DestroyTogetherComp>().IsEmpty());
    }
}
