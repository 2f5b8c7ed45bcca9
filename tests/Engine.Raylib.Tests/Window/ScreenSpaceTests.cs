using System.Numerics;
using EmberWings.Engine.Raylib;

namespace Engine.Raylib.Tests;

public sealed class ScreenSpaceTests
{
    [Theory]
    [InlineData(0f, 0f, 0f, 960f)]      // window top-left is the engine's top-left
    [InlineData(10f, 960f, 10f, 0f)]    // window bottom row is engine y 0
    [InlineData(270f, 850f, 270f, 110f)]
    public void PointsFlipBetweenWindowAndEngine(float wx, float wy, float ex, float ey)
    {
        Assert.Equal(new Vector2(ex, ey), ScreenSpace.ToEngine(new Vector2(wx, wy), 960f));
        Assert.Equal(new Vector2(wx, wy), ScreenSpace.ToWindow(new Vector2(ex, ey), 960f));
    }

    [Fact]
    public void RectangleKeepsItsCornersOnTheSamePixels()
    {
        // Engine rectangle from y 70 to 150 covers window rows 810 to 890.
        Assert.Equal((150f, 810f, 240f, 80f), ScreenSpace.ToWindowRect(150f, 70f, 240f, 80f, 960f));
    }
}
