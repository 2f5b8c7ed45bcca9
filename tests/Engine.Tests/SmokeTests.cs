/*
 * Checks that the engine assembly loads, by resolving one of its types.
 */
namespace Engine.Tests;

public sealed class SmokeTests
{
    [Fact]
    public void AssemblyLoads() => Assert.NotNull(typeof(EmberWings.Engine.AssemblyMarker).Assembly);
}
