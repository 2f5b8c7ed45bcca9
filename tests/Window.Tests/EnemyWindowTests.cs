namespace Window.Tests;

/// <summary>
/// The enemy missions in a window at the moments their previews stage: an enemy's indicator on the screen's
/// border in a dogfight, a zeppelin dissolving under fire, flak coming up from the guns. Each preview ends its
/// own run at its moment, so the kept frame is that moment.
/// </summary>
public sealed class EnemyWindowTests
{
    private static readonly (int R, int G, int B) danger = (240, 84, 40);
    private static readonly (int R, int G, int B) objective = (246, 186, 48);

    [SkippableFact]
    public void InADogfightTheFightersThatSweptPastAreMarkedOnTheBorder()
    {
        var picture = Preview("DogfightPreview", "IndicatorAtBorder");

        // Arrows along the left or right edge of the marks' frame, inside the margins and clear of the interface, in
        // the objective's gold or the enemy's red-orange.
        bool Sign((int R, int G, int B) p) => ScenePicture.IsNear(objective, p, 30) || ScenePicture.IsNear(danger, p, 30);
        var edges = picture.Count(30f, 360f, 75f, 300f, Sign) + picture.Count(435f, 360f, 75f, 300f, Sign);
        Assert.True(edges > 250, $"indicator arrows on the border: {edges} pixels");
    }

    [SkippableFact]
    public void AZeppelinUnderFireDissolvesWithItsNameAndHealthAtTheTop()
    {
        var picture = Preview("ZeppelinPreview", "ZeppelinDissolving");

        // The locked target's bar in the top row: its name in white on the navy plate and a red-orange fill under half full.
        var name = picture.Count(210f, 26f, 216f, 28f, ScenePicture.IsWhite);
        Assert.True(name > 80, $"the target's name on the bar: {name} pixels");
        var fill = picture.Count(210f, 58f, 216f, 14f, p => ScenePicture.IsNear(danger, p, 30));
        Assert.InRange(fill, 150, 1400);

        // Between the objectives and the minimap the sky shows, not a dark plate running into both.
        var plate = picture.Count(222f, 112f, 130f, 52f, p => p.R < 80 && p.G < 90 && p.B < 120);
        Assert.True(plate < 2000, $"a dark plate between the objectives and the minimap: {plate} pixels");
        var marks = picture.Count(0f, 150f, 540f, 450f, p => ScenePicture.IsNear(objective, p, 30));
        Assert.True(marks > 150, $"the airships' gold objective arrows: {marks} pixels");
    }

    [SkippableFact]
    public void FlakGunsFireAtThePlaneAndAreMarkedAsAttacking()
    {
        var picture = Preview("FlakPreview", "FlakFiring");

        // Attack signs (red-orange discs) over the guns below the horizon, and the plane itself.
        var signs = picture.Count(0f, 100f, 540f, 400f, p => ScenePicture.IsNear(danger, p, 30));
        Assert.True(signs > 400, $"attack signs over the firing guns: {signs} pixels");
        var plane = picture.Count(170f, 480f, 200f, 160f, ScenePicture.IsPlaneRed);
        Assert.True(plane > 500, $"the red plane from behind: {plane} pixels");

        // The plane is being hit, and whatever its flash tints, it tints the sides and the middle of the view alike:
        // on the open grass a side and the middle a little way in look the same, a tree or a rock aside.
        var alike = 0;
        for (var y = 600f; y <= 840f; y += 60f)
        {
            var (side, middle) = (picture.At(35f, y), picture.At(105f, y));
            alike += Math.Abs(side.R - middle.R) + Math.Abs(side.G - middle.G) + Math.Abs(side.B - middle.B) < 24 ? 1 : 0;
        }

        Assert.True(alike >= 3, $"the sides of the view tinted apart from its middle: {alike} of 5 rows alike");
    }

    private static ScenePicture Preview(string scene, string moment)
    {
        using var screen = WindowTestEnvironment.OpenScreen();
        using var dir = new TempDirectory();
        var screenshot = Path.Combine(dir.Path, scene + ".png");
        using var game = GameProcess.Start(screen, ["--scene", scene, "--screenshot", screenshot, "--data-dir", Path.Combine(dir.Path, "data")]);
        var exitCode = game.WaitForExit(GameProcess.Patience);
        Assert.True(exitCode == 0, $"the preview ended with {exitCode}:\n{game.Log}");
        Assert.Contains($"[Preview] {moment} after", game.StandardError);
        return new ScenePicture(PngImage.Read(File.ReadAllBytes(screenshot)), (0, 0, 540, 960));
    }
}
