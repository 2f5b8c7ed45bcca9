namespace Game.Tests.Missions.Common;

/// <summary>
/// The long headless flights run on their own: minutes of game time each keep the processor busy, and short
/// tests running beside them would see their background service work land late.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class FlightCollection
{
    public const string Name = "Headless flights";
}
