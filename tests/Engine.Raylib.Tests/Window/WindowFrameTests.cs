using EmberWings.Engine.Raylib;

namespace Engine.Raylib.Tests;

public sealed class WindowFrameTests
{
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]
    [InlineData(1080, 1920, 0, 0, 1080, 1920)]
    [InlineData(541, 960, 0, 0, 541, 960)]      // within a pixel of the shape: no sliver of a bar
    [InlineData(800, 600, 231, 0, 338, 600)]    // landscape: bars beside
    [InlineData(1920, 1080, 656, 0, 608, 1080)]
    [InlineData(600, 1400, 0, 166, 600, 1067)]  // taller than the shape: bars above and below
    [InlineData(0, 0, 0, 0, 1, 1)]              // a minimised window reports nothing
    public void ThePortraitFrameIsAsLargeAsFitsAndCentred(int width, int height, int x, int y, int frameWidth, int frameHeight)
    {
        Assert.Equal((x, y, frameWidth, frameHeight), WindowFrame.Fit(width, height, 540f / 960f));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void WithoutAUsableShapeTheWholeWindowIsTheFrame(float aspect)
    {
        Assert.Equal((0, 0, 800, 600), WindowFrame.Fit(800, 600, aspect));
    }
}
