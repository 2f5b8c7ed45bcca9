namespace Framework.Tests.Support;

/// <summary>
/// Classes that count bytes allocated on the test thread. They run alone, after the parallel tests: work from
/// neighbouring tests must not show up in a thread's count.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AllocationCollection
{
    public const string Name = "Allocation counting";
}
