/*
 * Checks mesh renderers, trails and particle effects through the behaviours that own them and
 * through the RenderWorld lists of the host. Each test builds objects under its own HeadlessHost,
 * sets them up, and steps frames of 0.02 s where time matters. The nested Mover gives the trail
 * test a known position in each frame.
 */
using System.Numerics;
using EmberWings.Engine;

namespace Engine.Tests.Behaviours;

public sealed class RenderBehaviourTests
{
    [Fact]
    public void OwnMaterialInstancesLeaveTheSharedMaterialAndOtherCopiesAlone()
    {
        using var host = new HeadlessHost();
        var shared = new Material("Zeppelin", Color.Gray);
        var template = new Template("Zeppelin");
        var renderer = template.Root.AddBehaviour<MeshRenderer>();
        renderer.SharedMaterial = shared;
        renderer.Mesh = MeshPrimitives.Sphere();

        var first = template.Instantiate().GetBehaviour<MeshRenderer>()!;
        var second = template.Instantiate().GetBehaviour<MeshRenderer>()!;
        // Reading Material gives this renderer its own instance, so the changes stay there. The
        // second copy does not ask for Material and keeps drawing with the shared one.
        first.Material.SetFloat("_DissolveAmount", 0.7f);
        first.Material.Color = Color.Red;

        Assert.Equal(1f, shared.GetFloat("_DissolveAmount"));
        Assert.Equal(Color.Gray, shared.Color);
        Assert.Same(shared, second.Data.DrawMaterial);
        Assert.Equal(0.7f, first.Data.DrawMaterial.GetFloat("_DissolveAmount"));
        Assert.Same(renderer.Mesh, second.Data.Mesh);
        // Only the two instances are registered; the renderer on the template root is not counted.
        Assert.Equal(2, RenderWorld.Of(host.Engine).Renderers.Count);
    }

    [Fact]
    public void ATrailFollowsItsObjectInTheLateStepAndClears()
    {
        using var host = new HeadlessHost();
        var obj = new SceneObject("Bullet");
        var trail = obj.AddBehaviour<TrailRenderer>();
        // With no minimum distance, each of the three frames adds one point.
        trail.MinVertexDistance = 0f;
        obj.AddBehaviour<Mover>();

        host.Run(3, 0.02f);

        Assert.Equal(3, trail.Trail.Count);
        // Mover was added after the trail, so a point taken before its update would read 2 here.
        // Reading 3 shows that the trail samples once the frame's movement is done.
        Assert.Equal(new Vector3(3f, 0f, 0f), trail.Trail[2].Position);
        trail.Clear();
        Assert.Equal(0, trail.Trail.Count);
    }

    [Fact]
    public void AnEffectThatPlaysOnEnableRemovesItsObjectWhenSpent()
    {
        using var host = new HeadlessHost();
        var obj = new SceneObject("Explosion");
        obj.SetActive(false);
        var effect = obj.AddBehaviour<ParticleEffect>();
        effect.PlayOnEnable = true;
        effect.DestroyWhenFinished = true;
        effect.Burst.Lifetime = 0.1f;
        effect.Burst.BurstCount = 5;

        obj.SetActive(true);
        // Stopping ends the effect but leaves the five live particles to run out. Ten frames make
        // 0.2 s, past their 0.1 s lifetime, and only then is the object removed.
        effect.Stop();
        Assert.Equal(5, effect.Burst.AliveCount);
        host.Run(10, 0.02f);

        Assert.True(obj.IsDestroyed);
        Assert.Empty(RenderWorld.Of(host.Engine).Particles);
    }

    [Fact]
    public void SpawningEffectsLeavesTheSeededGameplaySequenceAsItWas()
    {
        using var host = new HeadlessHost();
        try
        {
            Rng.Seed(42);
            var undisturbed = Enumerable.Range(0, 6).Select(_ => Rng.Range(0, 1000)).ToArray();

            Rng.Seed(42);
            var drawn = new List<int>();
            for (var i = 0; i < 3; i++)
            {
                // One draw before and one after each effect gives six numbers in three rounds,
                // matching the six of the undisturbed run. An effect that drew from Rng would
                // shift the later ones.
                drawn.Add(Rng.Range(0, 1000));
                var effect = new SceneObject($"explosion {i}").AddBehaviour<ParticleEffect>();
                effect.Play();
                drawn.Add(Rng.Range(0, 1000));
                // Without live particles the comparison below would pass for an effect that
                // spawned nothing.
                Assert.True(effect.Burst.AliveCount > 0);
            }

            Assert.Equal(undisturbed, drawn);
        }
        finally
        {
            // The generator is static, so the default seed is put back even when an assertion
            // fails.
            Rng.Seed(Rng.DefaultSeed);
        }
    }

    [Fact]
    public void AnEffectWaitingToBePlayedIsNotRemovedBeforeItPlays()
    {
        using var host = new HeadlessHost();
        var obj = new SceneObject("Muzzle flash");
        var effect = obj.AddBehaviour<ParticleEffect>();
        effect.DestroyWhenFinished = true;
        effect.Burst.Lifetime = 0.1f;

        host.Run(3, 0.02f);
        // The effect has no live particles yet, but being empty before the first emission does not
        // count as finished.
        Assert.False(obj.IsDestroyed);

        effect.Emit(3);
        host.Run(10, 0.02f);
        Assert.True(obj.IsDestroyed);
    }

    private sealed class Mover : Behaviour
    {
        protected override void OnUpdate() => Transform.LocalPosition += Vector3.UnitX;
    }
}
