/*
 * Checks that a static HostLocal runs its factory once per host and returns the value of the
 * current host, which is the newest one until MakeCurrent switches back.
 */
using EmberWings.Engine;

namespace Engine.Tests.Hosting;

public sealed class HostLocalTests
{
    private static readonly HostLocal<Mesh> cube = new(() => MeshPrimitives.Cube());

    [Fact]
    public void EachHostMakesItsOwnValueOnceAndKeepsIt()
    {
        using var first = new HeadlessHost();
        var mine = cube.Value;
        Assert.Same(mine, cube.Value);

        using var second = new HeadlessHost();
        var theirs = cube.Value;
        Assert.NotSame(mine, theirs);

        first.Engine.MakeCurrent();
        Assert.Same(mine, cube.Value);
    }
}
