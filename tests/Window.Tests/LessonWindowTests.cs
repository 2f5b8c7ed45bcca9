/*
 * Opens each lesson step or scroll-view page as its own scene in its own process and checks the
 * colours of the resulting picture. Photograph handles two kinds of run: scenes whose name starts
 * with HangarLesson end by themselves, the others are stopped by a signal after a second of game
 * time. Both then pass the same checks on exit code, log and picture size before a test reads any
 * pixel. Saves go to a temporary folder, while the pictures stay behind for people to look at.
 */
namespace Window.Tests;

/// <summary>
/// Each step of the hangar's first-merge lesson and the scroll-view scene in a real window, photographed, kept
/// under artifacts/screenshots and read for what must show. Places are at 540 x 960, y down from the top.
/// </summary>
public sealed class LessonWindowTests
{
    /// <summary>
    /// Wide enough for shaded gold yet closed to the orange buttons: (255, 200, 48) passes, while
    /// (240, 124, 36) fails because its green is not above 150.
    /// </summary>
    private static bool IsGold((int R, int G, int B) p) => p.R > 200 && p.G > 150 && p.B < 110;

    [SkippableFact]
    public void TheBuyStepDimsTheHangarAndFramesTheBuyButtonWithTheHandOnIt()
    {
        var picture = Photograph("HangarLessonBuy");

        Assert.True(picture.Count(120, 740, 290, 14, IsGold) > 150, "the gold frame over the buy button");
        // Red alone tells whether the strip is dimmed. The merge step reads the same point and
        // wants more than 150, so the range from 110 to 150 satisfies neither step.
        Assert.True(picture.At(200, 700).R < 110, $"the sell strip dimmed by the tint, got {picture.At(200, 700)}");
        AssertNear((240, 124, 36), picture.At(340, 780), "the buy button clear of the tint");
        Assert.True(picture.Count(220, 790, 110, 80, ScenePicture.IsWhite) > 150, "the white hand on the buy button");
    }

    [SkippableFact]
    public void TheMergeStepLiftsTheTintAndTheHandDragsOverTheBoard()
    {
        var picture = Photograph("HangarLessonMerge");

        Assert.True(picture.At(200, 700).R > 150, $"the sell strip bright again, got {picture.At(200, 700)}");
        Assert.True(picture.Count(60, 400, 420, 280, ScenePicture.IsWhite) > 200, "the white hand over the board");
        Assert.True(picture.Count(60, 400, 420, 280, IsGold) > 40, "the gold ring of its press");
    }

    [SkippableFact]
    public void TheEquipStepShowsTheMergedGunAndTheHandLeadingItToThePlane()
    {
        var picture = Photograph("HangarLessonEquip");

        Assert.True(picture.Count(60, 400, 420, 280, ScenePicture.IsGreen) > 300, "the merged gun's green second-tier base");
        // The area starts 100 higher than the one for the gun, because the hand leaves the board
        // on its way up to the plane.
        Assert.True(picture.Count(60, 300, 420, 380, ScenePicture.IsWhite) > 200, "the white hand");
    }

    [SkippableFact]
    public void TheGoStepMountsTheGunAndPointsAtGreenGo()
    {
        var picture = Photograph("HangarLessonGo");

        // The area ends at 385, above the 400 where the other steps start looking at the board, so
        // a gun still lying on the board is not counted as mounted.
        Assert.True(picture.Count(230, 315, 80, 70, ScenePicture.IsGreen) > 300, "the merged gun on the middle pad");
        // This point lies inside the area searched for the hand below, so the hand must leave it
        // uncovered.
        AssertNear((64, 178, 92), picture.At(410, 775), "the green go button");
        Assert.True(picture.Count(400, 760, 130, 110, ScenePicture.IsWhite) > 150, "the hand on go");
    }

    [SkippableFact]
    public void TheScrollViewsShowARecycledListInsideThePagesAndThePageButtons()
    {
        var first = Photograph("ScrollViews");
        Assert.True(first.Count(50, 140, 60, 360, ScenePicture.IsGreen) > 800, "the green ticks of the flown missions");
        Assert.True(first.Count(110, 140, 200, 600, ScenePicture.IsWhite) > 1500, "the missions' names");
        AssertNear((240, 124, 36), first.At(70, 845), "the orange button of the first page");

        // A second run on a scene of its own, not a page turn within the first. The orange button
        // is now expected at 230 instead of 70 across, on the same row.
        var second = Photograph("ScrollViewsPage2");
        Assert.True(second.Count(130, 160, 40, 140, ScenePicture.IsPlaneRed) > 300, "the red plane on the second page");
        AssertNear((240, 124, 36), second.At(230, 845), "the orange button of the second page");
    }

    private static ScenePicture Photograph(string scene)
    {
        using var screen = WindowTestEnvironment.OpenScreen();
        using var dir = new TempDirectory();
        // Named after the scene alone, so each scene keeps its own picture and a later run of the
        // same scene writes to the same path.
        var screenshot = Path.Combine(WindowDriver.KeptFolder(), scene + ".png");
        // A lesson's preview ends its own run once the hangar has settled; the scroll views are photographed a
        // second of game time after they open.
        var settles = scene.StartsWith("HangarLesson", StringComparison.Ordinal);
        using var game = GameProcess.Start(screen, ["--scene", scene, "--log-time", "--screenshot", screenshot, "--data-dir", Path.Combine(dir.Path, "data")]);
        // Only scenes that do not end by themselves are signalled, and only after the wait, or the
        // picture could catch them before they have been drawn properly.
        if (!settles)
        {
            Assert.True(game.WaitForGameSeconds($"[Window] scene {scene} running", 1, GameProcess.Patience), game.Log);
            game.Signal("TERM");
        }

        Assert.True(game.WaitForExit(GameProcess.Patience) == 0, game.Log);
        if (settles)
        {
            // The scroll views are left out because they are stopped from here and are not
            // expected to log this line.
            Assert.Contains("[Preview] settled", game.StandardError);
        }

        Assert.DoesNotContain("ERROR", game.StandardError);
        var image = PngImage.Read(File.ReadAllBytes(screenshot));
        // Guards the fixed coordinates: at another size they would point at other parts of the
        // picture.
        Assert.Equal((540, 960), (image.Width, image.Height));
        return new ScenePicture(image, (0, 0, 540, 960));
    }

    /// <summary>
    /// Passes 30 as the tolerance and puts both colours in the message, so a failure shows how far
    /// off the point was.
    /// </summary>
    private static void AssertNear((int R, int G, int B) expected, (int R, int G, int B) actual, string what) =>
        Assert.True(ScenePicture.IsNear(expected, actual, 30), $"{what}: expected about {expected}, got {actual}");
}
