using static Bench.Ecs.BenchComponents;

namespace Bench.Ecs;

/// <summary>The array-of-structs baselines: one struct per entity holding its components side by side.</summary>
public static class PlainRows
{
    public struct Row1
    {
        public int entity;
        public Component1 component1;
    }

    public struct Row2
    {
        public int entity;
        public Component1 component1;
        public Component2 component2;
    }

    public struct Row3
    {
        public int entity;
        public Component1 component1;
        public Component2 component2;
        public Component3 component3;
    }
}
