/*
 * Checks that the static Rng forwards to a random source owned by the current host. Seeding and
 * drawing therefore act on whichever host was made current last.
 */
using EmberWings.Engine;

namespace Engine.Tests;

public sealed class RngTests
{
    [Fact]
    public void SeedingTheHostsSourceReplaysTheSequenceOfThatSeed()
    {
        using var host = new HeadlessHost();
        var reference = new RandomSource(2024);
        Rng.Seed(2024);

        // Both sides have to draw in the same order, since each draw advances the stream that the
        // next one reads.
        for (var i = 0; i < 20; i++)
        {
            Assert.Equal(reference.Range(-10, 9), Rng.Range(-10, 9));
            Assert.Equal(reference.Range(1f, 4f), Rng.Range(1f, 4f));
            Assert.Equal(reference.Index(5), Rng.Index(5));
            Assert.Equal(reference.InsideUnitSphere, Rng.InsideUnitSphere);
            Assert.Equal(reference.Value, Rng.Value);
        }
    }

    [Fact]
    public void EachHostDrawsFromItsOwnStream()
    {
        using var first = new HeadlessHost();
        using var second = new HeadlessHost();
        var fresh = new RandomSource(Rng.DefaultSeed);

        first.Engine.MakeCurrent();
        Rng.Seed(99);
        // Moves the first host's stream on; the second host must still be at the start of the
        // default seed's sequence.
        _ = Rng.Value;
        second.Engine.MakeCurrent();

        Assert.Equal(fresh.Value, Rng.Value);
        Assert.NotSame(Rng.Of(first.Engine), Rng.Of(second.Engine));
    }
}
