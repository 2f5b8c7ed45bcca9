namespace Framework.Tests.Support;

/// <summary>Component ids, hooks, the bound-object registry and engine hosts are static: these tests run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class BridgeCollection
{
    public const string Name = "ECS bridge static state";
}
