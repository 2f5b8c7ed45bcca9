/*
 * Touches one library type, so an assembly that cannot load fails here.
 */
namespace Ecs.Tests;

public sealed class SmokeTests
{
    [Fact]
    public void AssemblyLoads() => Assert.NotNull(typeof(Korin.Ecs.AssemblyMarker).Assembly);
}
