namespace Ecs.Tests;

/// <summary>
/// The library's own registries (component ids, pool hooks, tag numbers, the bit-set width) are process-wide by
/// design, and these tests reset them and hang hooks on the shared test components, so they run here, one at a
/// time. Tests of the layers above share none of it and run in parallel.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class EcsCollection : ICollectionFixture<EcsFixture>
{
    public const string Name = "Ecs";
}
