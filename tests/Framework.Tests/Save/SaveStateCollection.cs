namespace Framework.Tests.Save;

/// <summary>The save cache, the data folder and the log are static: tests that touch them run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SaveStateCollection
{
    public const string Name = "Save static state";
}
