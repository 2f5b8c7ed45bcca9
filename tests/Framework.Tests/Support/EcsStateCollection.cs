namespace Framework.Tests.Support;

/// <summary>Component ids and their registry are process-wide: tests that make worlds run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class EcsStateCollection
{
    public const string Name = "ECS static state";
}
