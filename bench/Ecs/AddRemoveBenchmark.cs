using BenchmarkDotNet.Attributes;
using Korin.Ecs;
using static Bench.Ecs.BenchComponents;
using static Bench.Ecs.PlainRows;

namespace Bench.Ecs;

/// <summary>
/// Adding one component to 10,000 entities and removing it again, immediately and deferred inside a walk,
/// against moving the same rows between two arrays of structs.
/// </summary>
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 15)]
[MemoryDiagnoser]
[MedianColumn]
public class AddRemoveBenchmark
{
    private const int Entities = 10_000;

    private static readonly Filter.IteratorWithEntity<Component1> add = static (Entity e, ref Component1 c1) => e.AddComponent(new Component2 { value = c1.value });
    private static readonly Filter.IteratorWithEntity<Component2> remove = static (Entity e, ref Component2 _) => e.RemoveComponent<Component2>();

    private World world = null!;
    private Entity[] entities = null!;
    private Row1[] without = null!;
    private Row2[] with = null!;
    private int[] rowOf = null!;

    [GlobalSetup]
    public void Setup()
    {
        BenchComponents.Register();
        world = new World();
        entities = new Entity[Entities];
        without = new Row1[Entities];
        with = new Row2[Entities];
        rowOf = new int[Entities];
        for (var i = 0; i < Entities; i++)
        {
            entities[i] = world.CreateEntity(new Component1 { value = i });
            without[i] = new Row1 { entity = i, component1 = new Component1 { value = i } };
            rowOf[i] = i;
        }

        // One round first, so the archetype with both components and every queue exist already.
        Deferred();
    }

    /// <summary>Each entity's row moves to the other array and the hole is filled from the end, as an archetype move does.</summary>
    [Benchmark(Baseline = true)]
    public void PlainArrays()
    {
        var withoutCount = Entities;
        var withCount = 0;
        for (var i = 0; i < Entities; i++)
        {
            var from = rowOf[i];
            ref var source = ref without[from];
            with[withCount] = new Row2 { entity = source.entity, component1 = source.component1, component2 = new Component2 { value = source.component1.value } };
            rowOf[i] = withCount++;
            var last = --withoutCount;
            if (from != last)
            {
                source = without[last];
                rowOf[source.entity] = from;
            }
        }

        for (var i = 0; i < Entities; i++)
        {
            var from = rowOf[i];
            ref var source = ref with[from];
            without[withoutCount] = new Row1 { entity = source.entity, component1 = source.component1 };
            rowOf[i] = withoutCount++;
            var last = --withCount;
            if (from != last)
            {
                source = with[last];
                rowOf[source.entity] = from;
            }
        }
    }

    [Benchmark]
    public void Immediate()
    {
        var all = entities;
        for (var i = 0; i < all.Length; i++)
        {
            all[i].AddComponent(new Component2 { value = i });
        }

        for (var i = 0; i < all.Length; i++)
        {
            all[i].RemoveComponent<Component2>();
        }
    }

    [Benchmark]
    public void Deferred()
    {
        world.Q().For(add);
        world.Q().For(remove);
    }
}
