/*
 * Checks the seeded generator behind the engine's random numbers: its raw output, its ranges and
 * their ends, and that drawing allocates nothing. Tests of spread use fixed seeds, so they give
 * the same result on every run. Where an exact draw is needed, ForceNext works backwards from the
 * wanted bits to a state and sets it just before the draw.
 */
using EmberWings.Engine;

namespace Engine.Tests;

public sealed class RandomSourceTests
{
    [Fact]
    public void GeneratorMatchesTheReferenceOutputs()
    {
        // The published first outputs of xoshiro128** from the state {1, 2, 3, 4}: replays depend on the
        // algorithm never drifting.
        var random = new RandomSource(0);
        random.SetState(1, 2, 3, 4);
        // By hand, s1 = 2 gives 2 * 5 = 10, rotated left by 7 is 1280, times 9 is 11520. The state
        // step then turns s1 into 0, hence the second output.
        uint[] expected = [11520, 0, 5927040, 70819200, 2031721883, 1637235492];

        foreach (var value in expected)
        {
            Assert.Equal(value, random.NextUInt());
        }
    }

    [Fact]
    public void SameSeedGivesTheSameSequenceAndOtherSeedsDiffer()
    {
        var a = new RandomSource(42);
        var b = new RandomSource(12345);
        var first = Draw(a);
        var other = Draw(b);

        // The source is already eight draws in, so this also shows that reseeding restarts the
        // sequence.
        a.Seed(42);
        Assert.Equal(first, Draw(a));
        Assert.NotEqual(first, other);
        Assert.NotEqual(Draw(new RandomSource(0)), Draw(new RandomSource(1)));
    }

    [Theory]
    [InlineData(0, 4)]
    [InlineData(-10, 10)]
    [InlineData(1, 5)]
    [InlineData(7, 8)]
    public void IntegerRangeExcludesTheTopAndReachesEveryOtherValue(int min, int maxExclusive)
    {
        var random = new RandomSource(7);
        // One slot per allowed value, offset by the minimum: for -10 to 10 there are 20 slots,
        // with -10 in slot 0 and 9 in slot 19.
        var seen = new bool[maxExclusive - min];
        for (var i = 0; i < 2000; i++)
        {
            var value = random.Range(min, maxExclusive);
            Assert.InRange(value, min, maxExclusive - 1);
            seen[value - min] = true;
        }

        Assert.All(seen, Assert.True);
    }

    /// <summary>
    /// An inverted range counts as empty too: 5 to 2 gives 5 and does not throw.
    /// </summary>
    [Theory]
    [InlineData(5, 5)]
    [InlineData(5, 2)]
    public void EmptyIntegerRangeGivesItsMinimum(int min, int maxExclusive) =>
        Assert.Equal(min, new RandomSource(3).Range(min, maxExclusive));

    /// <summary>
    /// The width of this range is 4294967295, which wraps to -1 in an int, so a signed width
    /// calculation would break here.
    /// </summary>
    [Fact]
    public void WholeIntegerRangeStaysInRange()
    {
        var random = new RandomSource(11);
        for (var i = 0; i < 1000; i++)
        {
            Assert.NotEqual(int.MaxValue, random.Range(int.MinValue, int.MaxValue));
        }
    }

    [Theory]
    [InlineData(uint.MinValue, 0f, -2f)]
    [InlineData(uint.MaxValue, 1f, 3f)]
    public void FloatDrawsIncludeBothEnds(uint bits, float expectedValue, float expectedRange)
    {
        var random = new RandomSource(0);
        ForceNext(random, bits);
        Assert.Equal(expectedValue, random.Value);
        // The draw above advanced the state, so the bits have to be forced again.
        ForceNext(random, bits);
        Assert.Equal(expectedRange, random.Range(-2f, 3f));
    }

    [Fact]
    public void FloatDrawsStayInTheirRange()
    {
        var random = new RandomSource(5);
        for (var i = 0; i < 5000; i++)
        {
            Assert.InRange(random.Value, 0f, 1f);
            Assert.InRange(random.Range(-1.5f, 2.5f), -1.5f, 2.5f);
        }
    }

    [Fact]
    public void InsideUnitSpherePointsFillTheBallAndNoMore()
    {
        var random = new RandomSource(9);
        var farthest = 0f;
        var negativeX = 0;
        for (var i = 0; i < 2000; i++)
        {
            var p = random.InsideUnitSphere;
            Assert.True(p.LengthSquared() <= 1f, $"{p} lies outside the unit sphere");
            farthest = MathF.Max(farthest, p.Length());
            negativeX += p.X < 0f ? 1 : 0;
        }

        // In an even fill about one point in seven lies beyond 0.95, so 2000 points must reach it.
        // About 1000 should have a negative x, and the limits leave wide room around that.
        Assert.True(farthest > 0.95f);
        Assert.InRange(negativeX, 800, 1200);
    }

    [Fact]
    public void IndexCoversTheCollectionAndRefusesAnEmptyOne()
    {
        var random = new RandomSource(2);
        for (var i = 0; i < 200; i++)
        {
            Assert.InRange(random.Index(3), 0, 2);
        }

        // Unlike Range, which returns its minimum when empty, Index has no valid result for an
        // empty collection and throws.
        Assert.Throws<ArgumentOutOfRangeException>(() => random.Index(0));
    }

    [Fact]
    public void DrawsAllocateNothing()
    {
        var random = new RandomSource(1);
        // A short run first keeps one-time start-up costs out of the measurement.
        Exercise(random, 10);
        Allocations.AssertNone(() => Exercise(random, 10_000));
    }

    private static float Exercise(RandomSource random, int count)
    {
        var sum = 0f;
        for (var i = 0; i < count; i++)
        {
            sum += random.Value + random.Range(0, 10) + random.Range(-1f, 1f) + random.Index(4) + random.InsideUnitSphere.X;
        }

        return sum;
    }

    /// <summary>
    /// Alternates integer and float draws, so two sequences match only if both kinds agree. The
    /// step of two needs an even array length.
    /// </summary>
    private static float[] Draw(RandomSource random)
    {
        var values = new float[8];
        for (var i = 0; i < values.Length; i += 2)
        {
            values[i] = random.Range(0, 1000);
            values[i + 1] = random.Value;
        }

        return values;
    }

    // Sets a state whose next output is the given bits: the output is rotl(s1 * 5, 7) * 9, so invert it.
    private static void ForceNext(RandomSource random, uint bits)
    {
        // These are inverses modulo 2^32: 9 * 0x38E38E39 and 5 * 0xCCCCCCCD both wrap to 1, so
        // multiplying by them undoes the 9 and the 5.
        const uint inverseOf9 = 0x38E38E39;
        const uint inverseOf5 = 0xCCCCCCCD;
        // Undoes the steps in reverse order: 11520 becomes 1280, then 10, then s1 = 2.
        var s1 = uint.RotateRight(bits * inverseOf9, 7) * inverseOf5;
        // The next output is computed from s1 alone, so the other three words do not affect it.
        random.SetState(0x1234, s1, 0x5678, 0x9ABC);
    }
}
