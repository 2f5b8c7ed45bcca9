/*
 * Checks the interface geometry helpers against values worked out by hand: the canvas scale
 * factor, the size of a full-screen page and the point where a ray meets a canvas plane. The host
 * supplies the 540 x 960 screen that the page sizes depend on.
 */
using System.Numerics;
using EmberWings.Engine;
using Korin.UI;
using Ui.Tests.Support;

namespace Ui.Tests.State;

public sealed class UIMathTests : IDisposable
{
    private readonly UiHost ui = new();

    public void Dispose() => ui.Dispose();

    /// <summary>A 1080 x 960 display against the 540 x 960 reference: twice as wide, as high.</summary>
    [Theory]
    [InlineData(ScreenMatchMode.MatchWidthOrHeight, 0f, 2f)]
    [InlineData(ScreenMatchMode.MatchWidthOrHeight, 1f, 1f)]
    [InlineData(ScreenMatchMode.MatchWidthOrHeight, 0.5f, 1.41421354f)]
    [InlineData(ScreenMatchMode.MatchWidthOrHeight, 3f, 1f)]
    [InlineData(ScreenMatchMode.Expand, 0f, 1f)]
    [InlineData(ScreenMatchMode.Shrink, 0f, 2f)]
    [InlineData((ScreenMatchMode)7, 0f, 0f)]
    public void TheScaleFactorFollowsTheScalersMatchMode(ScreenMatchMode mode, float match, float scale)
    {
        // Width alone gives 2 and height alone 1; halfway is their geometric mean, the square root
        // of 2, not 1.5. A match of 3 counts as 1, and a mode outside the enum gives 0.
        Assert.Equal(scale, UIMath.CalculateScaleFactor(new Vector2(1080f, 960f), new Vector2(540f, 960f), mode, match), 0.0001f);
    }

    [Fact]
    public void AScaleFactorOfNothingGivesFullScreenPagesOfTheScreensOwnSizeNotInfiniteOnes()
    {
        var canvas = EmberWings.Engine.Canvas.Create("Pages");
        var scaler = canvas.SceneObject.AddBehaviour<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(270f, 480f);
        // The screen is twice the reference, so a page is 540 / 2 by 960 / 2. The scaler is found
        // even though null is passed for it.
        Assert.Equal(new Vector2(270f, 480f), UIMath.CalculateFullScreenPageDeltaSize(canvas, null));

        scaler.MatchMode = (ScreenMatchMode)7;
        Assert.Equal(0f, UIMath.CalculateScaleFactor(canvas, scaler));
        // Dividing by a factor of 0 would give infinite sizes, so the screen's own size is used
        // undivided.
        Assert.Equal(new Vector2(540f, 960f), UIMath.CalculateFullScreenPageDeltaSize(canvas, scaler));
    }

    [Theory]
    [InlineData(0f, 0f, 1f, 10f)]
    [InlineData(3f, 0f, 1f, 10f)]
    [InlineData(0f, 0.6f, 0.8f, 10f)]
    public void ARayMeetsTheCanvasPlaneAtTheRectanglesDepthAndARayAlongItStaysAtItsOrigin(float x, float dy, float dz, float depth)
    {
        var rect = RectTransform.Create("Plane");
        // The x and y of 5 must not shift the hit; only the depth counts.
        rect.Transform.Position = new Vector3(5f, 5f, depth);
        var direction = Vector3.Normalize(new Vector3(0f, dy, dz));

        var hit = UIMath.RaycastToCanvasPlane(new Ray(new Vector3(x, 0f, 0f), direction), rect);

        Assert.Equal(depth, hit.Z, 0.0001f);
        Assert.Equal(x, hit.X, 0.0001f);
        // The ray climbs dy for every dz forward: 10 x 0.6 / 0.8 = 7.5.
        Assert.Equal(depth * dy / dz, hit.Y, 0.0001f);
        // This ray runs parallel to the plane and never meets it, so its origin comes back.
        var along = new Ray(new Vector3(x, 1f, 2f), Vector3.UnitX);
        Assert.Equal(along.Origin, UIMath.RaycastToCanvasPlane(along, rect));
    }
}
