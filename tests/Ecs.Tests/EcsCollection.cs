namespace Ecs.Tests;

/// <summary>
/// Component ids, pool hooks and the bit-set width are process-wide, so every test that touches them runs
/// here, one at a time.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class EcsCollection : ICollectionFixture<EcsFixture>
{
    public const string Name = "Ecs";
}
