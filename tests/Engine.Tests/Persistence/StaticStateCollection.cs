namespace Engine.Tests;

/// <summary>
/// Tests that change engine-wide static state (the shared random source, the data folder, the log's
/// output switch) run in this collection, one at a time.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class StaticStateCollection
{
    public const string Name = "Engine static state";
}
