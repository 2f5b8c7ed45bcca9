/*
 * Each test has Shoot open one scene, wait for a log line and then some seconds of game time, end
 * the game and return its screenshot and log. The tests count pixels of one colour inside fixed
 * rectangles: a lower bound proves something is drawn, an upper bound that it is absent. Shoot has
 * already asserted a clean exit and a 540 x 960 picture, which the fixed rectangles rely on.
 */
namespace Window.Tests;

/// <summary>
/// In a real window: the chase flown with its own display, the gift popup over a mission, and the loading overlay
/// with its spinner over the hangar. Places are the layout's at 540 x 960, y down from the top.
/// </summary>
public sealed class OverlayWindowTests
{
    [SkippableFact]
    public void TheChaseShowsHealthMinimapWithTheWingmanAndPauseButNoObjectivesOrEmptyKillReward()
    {
        // Shoot waits for the fourth one-second report after this line, because the first can
        // follow almost at once; so at least three seconds have passed.
        var picture = MissionInterfaceWindowTests.Shoot("ChaseCapture", "[CPILevelController] Chase started", 3, "chase.png", out var log);

        Assert.True(picture.Count(30, 32, 36, 32, p => p.R > 180 && p.G < 90 && p.B < 90) > 200, "the red heart of the health bar, top left");
        Assert.True(picture.Count(90, 36, 100, 22, p => p.G > 160 && p.G > p.R + 60) > 800, "the green health bar");
        Assert.True(picture.Count(380, 140, 110, 110, ScenePicture.IsGreen) > 4000, "the land inside the minimap's rim");
        Assert.True(picture.Count(370, 125, 140, 140, p => ScenePicture.IsNear((66, 140, 240), p, 40)) > 20, "the wingman's blue marker on the minimap");
        Assert.True(picture.Count(446, 30, 64, 64, p => ScenePicture.IsNear((48, 62, 104), p, 20)) > 1500, "the round pause button, top right");
        // The same box and colours must exceed 3000 where objectives are shown; the allowance of
        // 300 leaves room for dark scenery.
        Assert.True(picture.Count(24, 84, 196, 40, p => p.R < 70 && p.G < 80 && p.B < 110) < 300, "no objectives panel: a chase has none");
        Assert.True(picture.Count(170, 200, 200, 64, p => p.R > 230 && p.G > 170 && p.B < 90) < 50, "no kill reward before any kill");
        Assert.DoesNotContain("ERROR", log);
    }

    [SkippableFact]
    public void TheGiftPopupShowsItsGiftsTheBarTwoFifthsFullAndTheWatchButton()
    {
        var picture = MissionInterfaceWindowTests.Shoot("GiftPopupPreview", "[Preview] gift popup open", 2, "gift.png", out var log);

        // The game's condensed typeface: about 1300 gold pixels in the title's box.
        Assert.True(picture.Count(160, 222, 220, 40, p => p.R > 220 && p.G > 160 && p.B < 110) > 1000, "the gold title");
        // Centres 136 apart with boxes 70 wide never overlap, so each gift must supply its own
        // red.
        foreach (var x in new[] { 148, 284, 420 })
        {
            Assert.True(picture.Count(x - 35, 372, 70, 48, p => p.R > 180 && p.G < 90 && p.B < 90) > 800, $"the red gift box at {x}");
        }

        Assert.True(picture.Count(92, 492, 110, 16, p => p.R > 220 && p.G > 170 && p.B < 110) > 1400, "the bar's gold fill up to two of five ads");
        // The unchecked gap from x 202 to 236 leaves room for the fill's edge; a fuller bar would
        // spill gold into this box.
        Assert.True(picture.Count(236, 492, 170, 16, p => p.R > 220 && p.G > 170 && p.B < 110) < 20, "the rest of the bar still empty");
        Assert.True(picture.Count(70, 650, 400, 70, p => ScenePicture.IsNear((64, 178, 92), p, 24)) > 15000, "the green watch button");
        Assert.DoesNotContain("ERROR", log);
    }

    [SkippableFact]
    public void TheLoadingOverlayDarkensTheWholeScreenWithTheSpinnerInTheMiddle()
    {
        var picture = MissionInterfaceWindowTests.Shoot("LoadingPreview", "[Preview] loading overlay shown", 1, "loading.png", out var log);

        // The box is centred on (270, 480), the middle of the picture.
        Assert.True(picture.Count(230, 440, 80, 80, ScenePicture.IsWhite) > 150, "the spinner's light dots in the middle");
        Assert.True(picture.Count(60, 240, 100, 100, ScenePicture.IsWhite) < 20, "no spinner elsewhere");
        // An untinted orange such as (240, 124, 36) would break the red and green limits.
        var (r, g, b) = picture.At(330, 790);
        Assert.True(r < 110 && g < 70 && b < 40, $"the orange buy button under the tint reads dark, got ({r}, {g}, {b})");
        Assert.DoesNotContain("ERROR", log);
    }
}
