/*
 * Pins the easing curves and the swing wave to exact sample values, with float comparison at six
 * and five decimals so that rounding passes but a changed formula does not.
 */
using Korin.Tween;

namespace Framework.Tests.Tween;

public sealed class EasingTests
{
    /// <summary>
    /// At t = 0.75, start2 is 0.75 squared = 0.5625, start4 squares that again to 0.31640625, and
    /// stop2 is 1 - 0.25 squared = 0.9375.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f)]
    [InlineData(0.25f, 0.25f, 0.0625f, 0.00390625f, 0.4375f, 0.125f)]
    [InlineData(0.5f, 0.5f, 0.25f, 0.0625f, 0.75f, 0.5f)]
    [InlineData(0.75f, 0.75f, 0.5625f, 0.31640625f, 0.9375f, 0.875f)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f)]
    public void CurvesPassTheirKnownValues(float t, float linear, float start2, float start4, float stop2, float start2Stop2)
    {
        Assert.Equal(linear, Easing.Linear(t), 6);
        Assert.Equal(start2, Easing.SmoothStart2(t), 6);
        Assert.Equal(start4, Easing.SmoothStart4(t), 6);
        Assert.Equal(stop2, Easing.SmoothStop2(t), 6);
        Assert.Equal(start2Stop2, Easing.SmoothStart2Stop2(t), 6);
    }

    /// <summary>
    /// With 3 shakes, t = 0.75 is 2.25 shakes in, a quarter into the third, so it expects the first
    /// side, 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 1, 0.5f)]
    [InlineData(0.125f, 1, 0.25f)]
    [InlineData(0.25f, 1, 0f)]
    [InlineData(0.5f, 1, 0.5f)]
    [InlineData(0.75f, 1, 1f)]
    [InlineData(0.875f, 1, 0.75f)]
    [InlineData(1f, 1, 0.5f)]
    [InlineData(1f / 12f, 3, 0f)]
    [InlineData(0.75f, 3, 0f)]
    [InlineData(0.5f, 3, 0.5f)]
    public void SwingRunsMiddleOneSideOtherSideMiddleOnEveryShake(float t, int shakes, float expected) =>
        Assert.Equal(expected, TimeMath.NormalizedToSwing(t, shakes), 5);
}
