namespace Game.Tests.Boot;

/// <summary>
/// The program's start-up clears the ECS library's registries, which are process-wide by design (component
/// ids, tag numbers, the pool hooks): a test that runs it resets them under every test beside it. Only those
/// tests run here, alone, after the rest.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProgramLoadCollection
{
    public const string Name = "Program load";
}
