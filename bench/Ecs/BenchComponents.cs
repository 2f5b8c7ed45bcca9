using Korin.Ecs;

namespace Bench.Ecs;

/// <summary>The component types the benchmarks walk, and the ones that only pad other archetypes.</summary>
public static class BenchComponents
{
    private static bool registered;

    /// <summary>Registers the types once per process, before the first world numbers them.</summary>
    public static void Register()
    {
        if (registered)
        {
            return;
        }

        registered = true;
        TypeManager.Register<Component1>();
        TypeManager.Register<Component2>();
        TypeManager.Register<Component3>();
        TypeManager.Register<Padding1>();
        TypeManager.Register<Padding2>();
        TypeManager.Register<Padding3>();
        TypeManager.Register<Padding4>();
        EcsLog.Info = static _ => { };
    }

    public struct Component1 : IComponent
    {
        public int value;
    }

    public struct Component2 : IComponent
    {
        public int value;
    }

    public struct Component3 : IComponent
    {
        public int value;
    }

    public struct Padding1 : IComponent
    {
        public long value;
    }

    public struct Padding2 : IComponent
    {
        public long value;
    }

    public struct Padding3 : IComponent
    {
        public long value;
    }

    public struct Padding4 : IComponent
    {
        public long value;
    }
}
