using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Korin.Ecs;
using static Bench.Ecs.BenchComponents;
using static Bench.Ecs.PlainRows;

namespace Bench.Ecs;

/// <summary>
/// A system's walk over 1, 2 or 3 components of 100,000 entities, optionally with padding entities created in
/// between them in archetypes the walk does not match, against the same loop over an array of structs that
/// holds the entity and exactly the walked components. The padding has no counterpart in the baselines: an
/// array-of-structs program would keep those entities in arrays of their own, away from the walked one.
/// </summary>
// The walks take tens of microseconds; fifteen measured iterations after five warm-ups give medians that
// hold still between runs, which the three of the short job did not.
[SimpleJob(launchCount: 1, warmupCount: 5, iterationCount: 15)]
[MemoryDiagnoser]
[MedianColumn]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class SystemWalkBenchmark
{
    private const int Entities = 100_000;

    private static readonly Filter.Iterator<Component1> one = static (ref Component1 c1) => c1.value++;
    private static readonly Filter.Iterator<Component1, Component2> two = static (ref Component1 c1, ref Component2 c2) => c1.value += c2.value;
    private static readonly Filter.Iterator<Component1, Component2, Component3> three =
        static (ref Component1 c1, ref Component2 c2, ref Component3 c3) => c1.value += c2.value + c3.value;

    private IncrementOne incrementOne;
    private AddTwo addTwo;
    private AddThree addThree;
    private World world = null!;
    private Row1[] rows1 = null!;
    private Row2[] rows2 = null!;
    private Row3[] rows3 = null!;

    /// <summary>Padding entities created before each walked entity.</summary>
    [Params(0, 10)]
    public int Padding { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        BenchComponents.Register();
        world = new World();
        rows1 = new Row1[Entities];
        rows2 = new Row2[Entities];
        rows3 = new Row3[Entities];
        for (var i = 0; i < Entities; i++)
        {
            for (var j = 0; j < Padding; j++)
            {
                Pad(world, j);
            }

            var entity = world.CreateEntity(new Component1 { value = i }, new Component2 { value = 1 });
            entity.AddComponent(new Component3 { value = 1 });
            rows1[i] = new Row1 { entity = i, component1 = new Component1 { value = i } };
            rows2[i] = new Row2 { entity = i, component1 = new Component1 { value = i }, component2 = new Component2 { value = 1 } };
            rows3[i] = new Row3
            {
                entity = i,
                component1 = new Component1 { value = i },
                component2 = new Component2 { value = 1 },
                component3 = new Component3 { value = 1 },
            };
        }
    }

    [Benchmark(Baseline = true)]
    [BenchmarkCategory("1 component")]
    public void PlainArrayOne()
    {
        var all = rows1;
        for (var i = 0; i < all.Length; i++)
        {
            all[i].component1.value++;
        }
    }

    [Benchmark]
    [BenchmarkCategory("1 component")]
    public void WorldOne() => world.Q().For(one);

    [Benchmark]
    [BenchmarkCategory("1 component")]
    public void WorldOneStruct() => world.Q().For<IncrementOne, Component1>(ref incrementOne);

    [Benchmark(Baseline = true)]
    [BenchmarkCategory("2 components")]
    public void PlainArrayTwo()
    {
        var all = rows2;
        for (var i = 0; i < all.Length; i++)
        {
            ref var row = ref all[i];
            row.component1.value += row.component2.value;
        }
    }

    [Benchmark]
    [BenchmarkCategory("2 components")]
    public void WorldTwo() => world.Q().For(two);

    [Benchmark]
    [BenchmarkCategory("2 components")]
    public void WorldTwoStruct() => world.Q().For<AddTwo, Component1, Component2>(ref addTwo);

    [Benchmark(Baseline = true)]
    [BenchmarkCategory("3 components")]
    public void PlainArrayThree()
    {
        var all = rows3;
        for (var i = 0; i < all.Length; i++)
        {
            ref var row = ref all[i];
            row.component1.value += row.component2.value + row.component3.value;
        }
    }

    [Benchmark]
    [BenchmarkCategory("3 components")]
    public void WorldThree() => world.Q().For(three);

    [Benchmark]
    [BenchmarkCategory("3 components")]
    public void WorldThreeStruct() => world.Q().For<AddThree, Component1, Component2, Component3>(ref addThree);

    // Four archetypes of padding types only, interleaved with the walked entities as they are created.
    private static void Pad(World world, int j)
    {
        switch (j % 4)
        {
            case 0:
                world.CreateEntity(new Padding1());
                break;
            case 1:
                world.CreateEntity(new Padding2(), new Padding3());
                break;
            case 2:
                world.CreateEntity(new Padding1(), new Padding4());
                break;
            default:
                world.CreateEntity(new Padding3(), new Padding4());
                break;
        }
    }

    private struct IncrementOne : IRowIterator<Component1>
    {
        public readonly void Visit(ref Component1 component1) => component1.value++;
    }

    private struct AddTwo : IRowIterator<Component1, Component2>
    {
        public readonly void Visit(ref Component1 component1, ref Component2 component2) => component1.value += component2.value;
    }

    private struct AddThree : IRowIterator<Component1, Component2, Component3>
    {
        public readonly void Visit(ref Component1 component1, ref Component2 component2, ref Component3 component3) =>
            component1.value += component2.value + component3.value;
    }
}
