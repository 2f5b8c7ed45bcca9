/*
 * Runs the game on a named hangar scene and judges the screenshot it leaves by the colours in it.
 * Each test hands a scene name to Photograph, which waits for the run to end, checks its log and
 * returns the picture. Flat areas are then read at one point through AssertNear, while shapes
 * whose exact pixels may vary are counted over a rectangle given as left, top, width and height.
 * Tests share no state, since each run has its own temporary folder for saves and screenshot.
 */
namespace Window.Tests;

/// <summary>
/// The hangar as a player meets it, in a real window: a full board, the plane shop and the campaign map,
/// photographed and read for what must show. Places are in the hangar's layout at 540 x 960, y down from the top.
/// </summary>
public sealed class HangarWindowTests
{
    [SkippableFact]
    public void AFullBoardShowsItsTiersTheSellStripAndTheButtons()
    {
        var picture = Photograph("HangarFullBoard");

        // A share of the rectangle, not a single point, so nearly half of it may hold other
        // colours. It runs from 150 to 390 across, centred on 270, the middle of the 540 wide
        // layout.
        Assert.True(picture.Share(150, 680, 240, 40, p => p.R > 150 && p.G < 90 && p.B < 80) > 0.5f, "the red sell strip under the board");
        AssertNear((240, 124, 36), picture.At(330, 790), "the orange buy button");
        AssertNear((64, 178, 92), picture.At(490, 790), "the green go button: equipment is mounted");
        Assert.True(picture.Count(160, 20, 220, 50, p => p.R > 220 && p.G > 170 && p.B < 90) > 200, "the money in gold at the top");

        // Each row of the board holds bases of several tier colours: steel, green, blue, purple, gold.
        Assert.True(picture.Count(60, 360, 420, 280, p => p.G > 150 && p.R < 110 && p.B < 120) > 300, "green second-tier bases");
        Assert.True(picture.Count(60, 360, 420, 280, p => p.B > 190 && p.R < 100) > 300, "blue third-tier bases");
        // The tier tests cannot count the same pixel twice: blue wants red under 100 and this one
        // over 150, while gold wants green over 160 and this one under 140.
        Assert.True(picture.Count(60, 360, 420, 280, p => p.R > 150 && p.B > 200 && p.G < 140 && p.R < p.B) > 200, "a purple fourth-tier base");
        Assert.True(picture.Count(60, 360, 420, 280, p => p.R > 230 && p.G > 160 && p.B < 80) > 300, "a gold fifth-tier base");
    }

    [SkippableFact]
    public void ThePlaneShopShowsEveryPlaneWithItsState()
    {
        var picture = Photograph("HangarShop");

        // The three state buttons are read 122 apart down the list, at 291, 413 and 535, so a
        // change in row height moves the later points off their buttons first.
        AssertNear((64, 178, 92), picture.At(243, 291), "the green SELECT of the owned first plane");
        AssertNear((255, 200, 48), picture.At(245, 413), "the gold FLYING of the current plane");
        AssertNear((240, 124, 36), picture.At(400, 535), "the orange price of the plane to buy next");
        Assert.True(picture.Count(100, 600, 60, 80, p => p.R > 200 && p.G > 120 && p.B < 80) > 100, "the last plane's orange body in its icon");
        AssertNear((64, 178, 92), picture.At(150, 742), "the green DONE at the bottom, above the banner");
    }

    [SkippableFact]
    public void TheMapShowsDoneCurrentAndLockedLevelsAndTheTargetsOfTheNextOne()
    {
        var picture = Photograph("HangarMap");

        AssertNear((255, 200, 48), picture.At(395, 555), "the gold current node, level 7");
        AssertNear((64, 178, 92), picture.At(140, 628), "the green completed node, level 6");
        AssertNear((128, 134, 148), picture.At(145, 430), "a grey locked node, level 8");
        Assert.True(picture.Count(265, 360, 220, 60, ScenePicture.IsWhite) > 300, "the objective card's target icons");
        AssertNear((64, 178, 92), picture.At(150, 742), "the green START");
    }

    private static ScenePicture Photograph(string scene)
    {
        // Disposal runs in reverse order: the game goes first, then the folder it writes in, then
        // the screen it is shown on.
        using var screen = WindowTestEnvironment.OpenScreen();
        using var dir = new TempDirectory();
        var screenshot = Path.Combine(dir.Path, scene + ".png");
        // The preview ends its own run once the hangar has settled.
        using var game = GameProcess.Start(screen, ["--scene", scene, "--screenshot", screenshot, "--data-dir", Path.Combine(dir.Path, "data")]);

        Assert.True(game.WaitForExit(GameProcess.Patience) == 0, game.Log);
        // The scene's own name is part of the expected line, so a run that opened another scene
        // fails here and not in a puzzling colour check.
        Assert.Contains($"[Preview] {scene} ready", game.StandardError);
        Assert.Contains("[Preview] settled", game.StandardError);
        Assert.DoesNotContain("ERROR", game.StandardError);
        var image = PngImage.Read(File.ReadAllBytes(screenshot));
        // The tests' coordinates hold only at this size, where one layout unit is one pixel.
        Assert.Equal((540, 960), (image.Width, image.Height));
        return new ScenePicture(image, (0, 0, 540, 960));
    }

    private static void AssertNear((int R, int G, int B) expected, (int R, int G, int B) actual, string what) =>
        Assert.True(ScenePicture.IsNear(expected, actual, 30), $"{what}: expected about {expected}, got {actual}");
}
