using EmberWings.Engine.Raylib;

namespace Engine.Raylib.Tests;

public sealed class DissolveTests
{
    // The shader discards the fragments whose noise falls under the threshold: none at 1, most at 0.2.
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.2f, 0.8f)]
    [InlineData(0f, 1f)]
    [InlineData(3f, 0f)]
    [InlineData(-1f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void AWholeSurfaceDiscardsNothingAndLowerAmountsDiscardMore(float amount, float threshold)
        => Assert.Equal(threshold, LitShader.DissolveThreshold(amount), 5);
}
