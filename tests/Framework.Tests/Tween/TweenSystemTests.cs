/*
 * Tests tweens that live on entities: starting one attaches a TweenComp holding its runner, and
 * TweenSystem advances it by one frame per OnUpdate and removes the component when the tween ends.
 * The tests call OnUpdate directly, so they decide how many frames pass, and tween lengths are
 * given as multiples of BridgeHost.Frame. Replacement, forced completion, and starts from inside
 * callbacks or entity walks are covered because each changes the component while something else
 * may be using it.
 */
using System.Numerics;
using EmberWings.Engine;
using Framework.Tests.Support;
using Korin.Ecs;
using Korin.EcsBridge;
using Korin.Tween;

namespace Framework.Tests.Tween;

public sealed class TweenSystemTests : IDisposable
{
    private static readonly Vector3 P = new(4f, 0f, 0f);
    private static readonly Vector3 Q = new(0f, 0f, 6f);

    private readonly BridgeHost bridge = new();
    private readonly TweenSystem tweens;
    private readonly Transform transform = new SceneObject("tweened").Transform;
    private readonly Entity entity;

    public TweenSystemTests()
    {
        // The entity carries a TransformComp that points at the scene object, which is how a tween
        // started on the entity reaches the transform the tests read.
        tweens = new SystemManager(bridge.World).Get<TweenSystem>();
        entity = bridge.World.CreateEntity();
        entity.AddComponent(new TransformComp { transform = transform });

        // Every step below then plays one frame of the scaled frame time.
        bridge.Frames();
    }

    public void Dispose() => bridge.Dispose();

    /// <summary>
    /// The tween lasts two frames: the first update leaves it at P / 2 with the component present,
    /// and the second both lands it on P and removes the component.
    /// </summary>
    [Fact]
    public void TheComponentGoesInTheStepTheTweenEnds()
    {
        var runner = entity.Tween(false).MoveTo(2f * BridgeHost.Frame, P, Easing.Linear);
        Assert.Same(runner, entity.GetComponent<TweenComp>().tweenRunner);

        tweens.OnUpdate();
        Assert.True(entity.HasComponent<TweenComp>());
        Near.Equal(P / 2f, transform.Position);

        tweens.OnUpdate();
        Assert.False(entity.HasComponent<TweenComp>());
        Near.Equal(P, transform.Position);
    }

    /// <summary>
    /// Without a tween the call returns false. With a running one it jumps to the end, runs the
    /// callback, marks the component completed and returns true. On a completed one it returns
    /// false and removes the component without a second callback.
    /// </summary>
    [Fact]
    public void ForceCompleteTweenHasThreeOutcomes()
    {
        Assert.False(entity.ForceCompleteTween());

        var ends = 0;
        entity.Tween(false).MoveTo(1f, P, Easing.Linear).AddCallback(() => ends++);
        tweens.OnUpdate();

        Assert.True(entity.ForceCompleteTween());
        Near.Equal(P, transform.Position);
        Assert.Equal(1, ends);
        Assert.True(entity.GetComponent<TweenComp>().completed);

        Assert.False(entity.ForceCompleteTween());
        Assert.False(entity.HasComponent<TweenComp>());
        Assert.Equal(1, ends);
    }

    [Fact]
    public void AForcedTweenLeavesInTheNextStep()
    {
        entity.Tween(false).MoveTo(1f, P, Easing.Linear);
        entity.ForceCompleteTween();

        tweens.OnUpdate();

        Assert.False(entity.HasComponent<TweenComp>());
    }

    /// <summary>
    /// One of four frames has played when the second tween starts, so the old one stands at P / 4 =
    /// (1, 0, 0). The relative move then ends at (1, 0, 6). Five updates cover its four frames with
    /// one to spare.
    /// </summary>
    [Fact]
    public void ANewTweenReplacesTheOldWhichStopsWhereItStandsAndNeverCallsBack()
    {
        var oldEnds = 0;
        entity.Tween(false).MoveTo(4f * BridgeHost.Frame, P, Easing.Linear).AddCallback(() => oldEnds++);
        tweens.OnUpdate();
        var standing = transform.Position;

        entity.Tween(false).Move(4f * BridgeHost.Frame, Q, Easing.Linear);
        for (var i = 0; i < 5; i++)
        {
            tweens.OnUpdate();
        }

        Near.Equal(standing + Q, transform.Position);
        Assert.Equal(0, oldEnds);
        Assert.False(entity.HasComponent<TweenComp>());
    }

    /// <summary>
    /// During a walk the component is not yet visible on the entity; it appears once the walk is
    /// over. The runner has read the transform at the Tween call, when it stood at P, so resetting
    /// the position to zero afterwards does not change the end at P + Q.
    /// </summary>
    [Fact]
    public void ATweenStartedInsideAWalkArrivesWhenTheWalkEndsButStartsFromThePoseOfThen()
    {
        var other = bridge.World.CreateEntity();
        other.AddComponent(new TransformComp { transform = new SceneObject("walked").Transform });
        transform.Position = P;

        bridge.World.Q().Include<TransformComp>().For((Entity e) =>
        {
            if (e == other)
            {
                entity.Tween(false).Move(BridgeHost.Frame, Q, Easing.Linear);
                Assert.False(entity.HasComponent<TweenComp>());
            }
        });
        transform.Position = Vector3.Zero;

        Assert.True(entity.HasComponent<TweenComp>());
        tweens.OnUpdate();
        Near.Equal(P + Q, transform.Position);
    }

    public static TheoryData<bool> EndedBy => new() { false, true };

    /// <summary>
    /// The callback puts a new runner on the entity while the old one is being finished. Clean-up
    /// of the old tween must therefore not remove the component or leave it marked completed, or
    /// the second tween would be lost. This is checked both for an end inside OnUpdate and for a
    /// forced end.
    /// </summary>
    [Theory]
    [MemberData(nameof(EndedBy))]
    public void ATweenStartedByTheEndingTweensCallbackOnItsOwnEntityKeepsRunning(bool forced)
    {
        TweenRunner? second = null;
        entity.Tween(false)
            .MoveTo(BridgeHost.Frame, P, Easing.Linear)
            .AddCallback(() => second = entity.Tween(false).MoveTo(2f * BridgeHost.Frame, Q, Easing.Linear));

        if (forced)
        {
            Assert.True(entity.ForceCompleteTween());
        }

        tweens.OnUpdate();

        Assert.NotNull(second);
        Assert.True(entity.HasComponent<TweenComp>());
        Assert.Same(second, entity.GetComponent<TweenComp>().tweenRunner);
        Assert.False(entity.GetComponent<TweenComp>().completed);

        // The second tween lasts two frames, so these two updates finish it in both cases, whether
        // or not the update before them already played part of it.
        tweens.OnUpdate();
        tweens.OnUpdate();
        Near.Equal(Q, transform.Position);
        Assert.False(entity.HasComponent<TweenComp>());
    }

    /// <summary>
    /// Nine entities are animated: the one from the constructor and eight more in local space. The
    /// warm-up updates run before measuring so that first-use allocations are not counted.
    /// </summary>
    [Fact]
    public void PlayingTweensAllocatesNothingPerStepOnceWarm()
    {
        entity.Tween(false).MoveTo(100f, P, Easing.SmoothStop2).And(true).Swing(100f, Rotations.Euler(0f, 0f, 10f), 5);
        for (var i = 0; i < 8; i++)
        {
            var other = bridge.World.CreateEntity();
            other.AddComponent(new TransformComp { transform = new SceneObject("other " + i).Transform });
            other.Tween(true).ScaleTo(100f, Vector3.Zero, Easing.Linear).JumpTo(1f, Q, Vector3.UnitY);
        }

        for (var i = 0; i < 10; i++)
        {
            tweens.OnUpdate();
        }

        Allocations.AssertNone(() =>
        {
            for (var i = 0; i < 1000; i++)
            {
                tweens.OnUpdate();
            }
        });
        // All nine components must still be there, which proves that the measured steps were
        // playing tweens and not walking an empty set.
        Assert.Equal(9, bridge.World.Q().Include<TweenComp>().NumberOfEntities());
    }
}
