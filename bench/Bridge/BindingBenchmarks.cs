/*
 * Times the scene binding over freshly loaded objects and, as its baseline, a hand-written loop
 * that builds the same component set through the world's own archetype calls. The global setup
 * registers one scene builder for each benchmark. Before every iteration, the setup targeted at
 * that benchmark loads its scene and replaces the world, which keeps object creation out of the
 * timing. One invocation per iteration means each call meets newly loaded objects and a new world.
 */
using BenchmarkDotNet.Attributes;
using EmberWings.Engine;
using Game.Boot;
using Korin.Ecs;
using Korin.EcsBridge;
using Korin.KorinEcsBridgeIntegration.PhysicsIntegration;

namespace Bench;

/// <summary>
/// Binding 10,000 placed objects (a tag and a rigid body authored on each) against the floor it cannot beat:
/// 10,000 entities made directly with the same four components, one archetype move each.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 15, invocationCount: 1)]
public class BindingBenchmarks
{
    private const int Count = 10_000;

    private HeadlessHost host = null!;
    private World world = null!;
    private Transform[] transforms = null!;

    [GlobalSetup]
    public void Setup()
    {
        GameStartup.Run();
        host = new HeadlessHost();
        Scenes.Register("Placed", "Bench/Placed.scene", _ =>
        {
            for (var i = 0; i < Count; i++)
            {
                var obj = new SceneObject("unit");
                obj.AddBehaviour<SceneObjectEntity>();
                obj.AddBehaviour<TagSerialized>().tagName = "enemy";
                obj.AddBehaviour<RigidBodySerialized>();
            }
        });
        // These objects carry no authored behaviours, because the baseline takes only their
        // transforms.
        Scenes.Register("Plain", "Bench/Plain.scene", scene =>
        {
            for (var i = 0; i < Count; i++)
            {
                var obj = new SceneObject("unit");
            }
        });
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [IterationSetup(Target = nameof(DirectEntities))]
    public void SetupDirect()
    {
        host.LoadScene("Plain");
        // Gathered outside the timed method, so the baseline only indexes an array whose length
        // also sets its entity count.
        transforms = Scenes.Active.RootObjects.Select(o => o.Transform).ToArray();
        world = new World(64);
    }

    [IterationSetup(Target = nameof(BindPlacedObjects))]
    public void SetupBinding()
    {
        host.LoadScene("Placed");
        world = new World(64);
    }

    [Benchmark(Baseline = true)]
    public int DirectEntities()
    {
        // Hashed once before the loop, so the baseline does not pay for it per entity.
        var tag = Tag.Hash("enemy");
        for (var i = 0; i < transforms.Length; i++)
        {
            var entity = world.CreateEntity();
            var bits = world.entityDataList[entity.id.idx].componentBitSet;
            // All four bits are set before the archetype is requested, so the entity moves once
            // instead of once per component.
            bits.SetBit(ComponentInfo<TagComp>.id);
            bits.SetBit(ComponentInfo<RigidbodyComp>.id);
            bits.SetBit(ComponentInfo<TransformComp>.id);
            bits.SetBit(ComponentInfo<SceneObjectEntityComp>.id);
            var archetype = world.CreateArchetype(bits);
            world.ChangeArchetype(entity.id, archetype);
            // Read only after the move, because this index addresses the pools of the archetype
            // the entity has just entered.
            var row = world.entityDataList[entity.id.idx].archetypeIdx;
            archetype.GetComponentPool<TagComp>()![row] = new TagComp { tagHash = tag };
            archetype.GetComponentPool<RigidbodyComp>()![row] = default;
            archetype.GetComponentPool<TransformComp>()![row] = new TransformComp { transform = transforms[i] };
            archetype.GetComponentPool<SceneObjectEntityComp>()![row] = default;
            // Comes last, when all four pools already hold this row's values.
            archetype.ConstructNewEntity(row);
        }

        return transforms.Length;
    }

    [Benchmark]
    public int BindPlacedObjects() => SceneObjectEntityCreation.BindNewSceneObjectsToEntities(world);
}
