/*
 * Measures entity creation from an empty start, with the component count chosen by a benchmark
 * parameter. Both world benchmarks hand a new world to the same fill loop, and differ only in the
 * capacity passed to its constructor. The baseline writes the same values into an array of
 * matching row structs. World and array are allocated inside the timed methods, so their
 * allocation and any growth count towards both time and memory.
 */
using BenchmarkDotNet.Attributes;
using Korin.Ecs;
using static Bench.Ecs.BenchComponents;
using static Bench.Ecs.PlainRows;

namespace Bench.Ecs;

/// <summary>
/// Creating 100,000 entities with 1, 2 or 3 components in a fresh world, one that starts at the default
/// capacity and one sized for them, against filling a fresh array.
/// </summary>
// A creation takes tens of milliseconds, so ten measured iterations already hold many of them.
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 10)]
[MemoryDiagnoser]
[MedianColumn]
public class CreateEntitiesBenchmark
{
    private const int Entities = 100_000;

    /// <summary>
    /// Each method switches on this value and treats anything other than 1 or 2 as three
    /// components, so a new value here needs its own case in both switches.
    /// </summary>
    [Params(1, 2, 3)]
    public int Components { get; set; }

    /// <summary>
    /// Component types must be registered before the first world exists. This may run once per
    /// parameter value, and the registration ignores repeat calls within a process.
    /// </summary>
    [GlobalSetup]
    public void Setup() => BenchComponents.Register();

    [Benchmark(Baseline = true)]
    public int PlainArray()
    {
        switch (Components)
        {
            case 1:
                var rows1 = new Row1[Entities];
                for (var i = 0; i < rows1.Length; i++)
                {
                    rows1[i] = new Row1 { entity = i, component1 = new Component1 { value = i } };
                }

                // Returning a result lets BenchmarkDotNet consume it, so the filling cannot be
                // dropped as dead code.
                return rows1.Length;
            case 2:
                var rows2 = new Row2[Entities];
                for (var i = 0; i < rows2.Length; i++)
                {
                    rows2[i] = new Row2 { entity = i, component1 = new Component1 { value = i }, component2 = new Component2 { value = i } };
                }

                return rows2.Length;
            default:
                var rows3 = new Row3[Entities];
                for (var i = 0; i < rows3.Length; i++)
                {
                    rows3[i] = new Row3
                    {
                        entity = i,
                        component1 = new Component1 { value = i },
                        component2 = new Component2 { value = i },
                        component3 = new Component3 { value = i },
                    };
                }

                return rows3.Length;
        }
    }

    /// <summary>
    /// After new, the name World is looked up as a type, so it still means the ECS world despite
    /// this method's name.
    /// </summary>
    [Benchmark]
    public int World() => Fill(new World());

    [Benchmark]
    public int WorldSized() => Fill(new World(Entities));

    private int Fill(World world)
    {
        // The switch sits outside the loops, so its cost is paid once per call and not per entity.
        switch (Components)
        {
            case 1:
                for (var i = 0; i < Entities; i++)
                {
                    world.CreateEntity(new Component1 { value = i });
                }

                break;
            case 2:
                for (var i = 0; i < Entities; i++)
                {
                    world.CreateEntity(new Component1 { value = i }, new Component2 { value = i });
                }

                break;
            default:
                for (var i = 0; i < Entities; i++)
                {
                    CreateWithThree(world, i);
                }

                break;
        }

        // The count is read from the world's own entity list, which ties the result to the work
        // done.
        return world.entityDataList.items.numberOfItems;
    }

    // Three components go in one move the way the scene binding places an entity: bits first, then the move.
    private static void CreateWithThree(World world, int i)
    {
        // The entity starts without components, and its own bit set is then filled in to describe
        // the target archetype.
        var entity = world.CreateEntity();
        var bits = world.entityDataList[entity.id.idx].componentBitSet;
        bits.SetBit(ComponentInfo<Component1>.id);
        bits.SetBit(ComponentInfo<Component2>.id);
        bits.SetBit(ComponentInfo<Component3>.id);
        var archetype = world.CreateArchetype(bits);
        world.ChangeArchetype(entity.id, archetype);
        // The row is valid only for the archetype entered by the move above, so it has to be read
        // after it. For i = 5, the three writes below put 5 into that row of each pool.
        var row = world.entityDataList[entity.id.idx].archetypeIdx;
        archetype.GetComponentPool<Component1>()![row].value = i;
        archetype.GetComponentPool<Component2>()![row].value = i;
        archetype.GetComponentPool<Component3>()![row].value = i;
        archetype.ConstructNewEntity(row);
    }
}
