namespace Game.Tests.Startup;

/// <summary>Component ids, hooks and the log are process-wide: start-up tests run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class StartupCollection
{
    public const string Name = "Game start-up static state";
}
