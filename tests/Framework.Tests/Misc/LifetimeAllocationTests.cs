/*
 * Shows that frames of ParentSystem and DestroySystem allocate nothing once they are warm. A
 * hundred followers under one carrier and a hundred shots are bound and stepped once, then ten
 * unmeasured rounds of Doom and Run go by before both are handed to Allocations.AssertNone. The
 * closing counts prove that the doomed entities went and the lasting ones stayed.
 */
using System.Numerics;
using EmberWings.Engine;
using Framework.Tests.Support;
using Korin.Ecs;
using Korin.Misc;
using Timer = Korin.Core.Timer;

namespace Framework.Tests.Misc;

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
            // Ten units ahead of the camera at the origin, so the shot is not off screen; the
            // final count relies on it surviving.
            shot.Transform.Position = new Vector3(0f, 0f, 10f);
            BridgeHost.With<DestroyOutOfScreenCompSerialized>(shot, d => d.component.boundSize = Vector3.One);
        }

        scene.Bind();
        scene.Step();

        // Allocated once out here and refilled by Doom, so the test's own bookkeeping adds no
        // array per round.
        var dying = new Entity[PerKind];

        // Each round some entities run out and take their dependants along, so the destroy path is measured too.
        void Doom()
        {
            for (var i = 0; i < dying.Length; i++)
            {
                dying[i] = scene.World.CreateEntity();
                dying[i].AddComponent(new DestroyLaterComp { lifeTime = 0f });
                var dependant = scene.World.CreateEntity();
                dependant.AddComponent(new DestroyTogetherComp { entity = dying[i] });
            }
        }

        void Run()
        {
            scene.Parents.OnUpdate();
            scene.Destroys.OnLateUpdate();
        }

        for (var round = 0; round < 10; round++)
        {
            Doom();
            Run();
        }

        Allocations.AssertNone(Doom, Run);
        // Doomed entities get no TransformComp, which leaves 100 followers and 100 shots.
        Assert.Equal(2 * PerKind, scene.World.Q().Include<Korin.EcsBridge.TransformComp>().NumberOfEntities());
        Assert.True(scene.World.Q().Include<DestroyLaterComp>().IsEmpty());
        Assert.True(scene.World.Q().Include<DestroyTogetherComp>().IsEmpty());
    }
}
