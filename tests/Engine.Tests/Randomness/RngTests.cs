using EmberWings.Engine;

namespace Engine.Tests;

[Collection(StaticStateCollection.Name)]
public sealed class RngTests
{
    [Fact]
    public void SeedingTheSharedSourceReplaysTheSequenceOfThatSeed()
    {
        var reference = new RandomSource(2024);
        Rng.Seed(2024);

        for (var i = 0; i < 20; i++)
        {
            Assert.Equal(reference.Range(-10, 9), Rng.Range(-10, 9));
            Assert.Equal(reference.Range(1f, 4f), Rng.Range(1f, 4f));
            Assert.Equal(reference.Index(5), Rng.Index(5));
            Assert.Equal(reference.InsideUnitSphere, Rng.InsideUnitSphere);
            Assert.Equal(reference.Value, Rng.Value);
        }

        Rng.Seed(Rng.DefaultSeed);
    }
}
