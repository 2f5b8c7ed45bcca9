/*
 * Checks that SaturatingMath clamps long sums and products to the ends of the range instead of
 * wrapping, and stays exact inside it.
 */
using Korin.Core;

namespace Framework.Tests.Core;

public sealed class SaturatingMathTests
{
    [Theory]
    [InlineData(long.MaxValue - 5, 90, long.MaxValue)]
    [InlineData(long.MinValue + 5, -90, long.MinValue)]
    [InlineData(long.MaxValue, long.MinValue, -1)]
    [InlineData(40, -50, -10)]
    public void ASumStopsAtTheEndsOfTheRange(long a, long b, long expected) => Assert.Equal(expected, SaturatingMath.Add(a, b));

    /// <summary>
    /// Negating long.MinValue gives one more than long.MaxValue, so even a factor of -1 must clamp.
    /// The square of 3,000,000,000 is 9e18 and still fits below about 9.22e18; the square of
    /// 4,000,000,000 is 1.6e19 and doesn't.
    /// </summary>
    [Theory]
    [InlineData(long.MaxValue, 2, long.MaxValue)]
    [InlineData(long.MinValue, 2, long.MinValue)]
    [InlineData(long.MinValue, -1, long.MaxValue)]
    [InlineData(-5, long.MaxValue, long.MinValue)]
    [InlineData(3_000_000_000, 3_000_000_000, 9_000_000_000_000_000_000)]
    [InlineData(4_000_000_000, 4_000_000_000, long.MaxValue)]
    [InlineData(2_147_483_647, 2, 4_294_967_294)]
    [InlineData(-3, 4, -12)]
    [InlineData(0, long.MinValue, 0)]
    public void AProductStopsAtTheEndsOfTheRange(long a, long b, long expected) => Assert.Equal(expected, SaturatingMath.Multiply(a, b));
}
