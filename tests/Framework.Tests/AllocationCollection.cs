namespace Framework.Tests;

/// <summary>
/// Classes that count bytes allocated on the test thread. They run alone: work from neighbouring tests
/// (lock contention, runtime bookkeeping) must not show up in a thread's count.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AllocationCollection
{
    public const string Name = "Allocation counting";
}
