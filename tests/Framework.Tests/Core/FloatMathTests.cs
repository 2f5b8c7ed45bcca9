/*
 * Checks small float helpers for blending, normalising and averaging.
 */
using Korin.Core;

namespace Framework.Tests.Core;

public sealed class FloatMathTests
{
    /// <summary>
    /// The factor is 1 - e^(-dt * sharpness): 0.1 * 10 gives 1 - 1/e, about 0.632.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 0f)]
    [InlineData(0.1f, 10f, 0.6321206f)]
    [InlineData(1f, 0f, 0f)]
    public void LerpTIsTheFrameRateIndependentBlendFactor(float dt, float sharpness, float expected) =>
        Assert.Equal(expected, FloatMath.LerpT(dt, sharpness), 5);

    [Fact]
    public void TwoHalfFramesBlendAsFarAsOneWholeFrame()
    {
        var whole = FloatMath.LerpT(0.2f, 5f);
        var half = FloatMath.LerpT(0.1f, 5f);
        var value = 0f;
        // The remainders multiply: e^-0.5 twice leaves e^-1, the same as one step of 0.2.
        value += (1f - value) * half;
        value += (1f - value) * half;
        Assert.Equal(whole, value, 5);
    }

    [Fact]
    public void NormalizeAndMean()
    {
        // (4 - 1) / (3 - 1) = 1.5, so values outside the range are not clamped.
        Assert.Equal(1.5f, FloatMath.Normalize(4f, 1f, 3f));
        Assert.Equal(2f, FloatMath.Mean([1f, 2f, 3f]));
        Assert.True(float.IsNaN(FloatMath.Mean([])));
    }
}
