namespace Window.Tests;

/// <summary>The first mission in a window a few seconds into the flight: the plane, the locked crosshair, shots and damage numbers.</summary>
public sealed class InFlightWindowTests
{
    private static readonly (int R, int G, int B) lockRed = (236, 70, 48);

    [SkippableFact]
    public void InFlightTheCrosshairLocksOntoTheFirstCampAndTheGunsFire()
    {
        using var screen = WindowTestEnvironment.OpenScreen();
        using var dir = new TempDirectory();
        var screenshot = Path.Combine(dir.Path, "in-flight.png");

        // The plane comes in aimed at the first camp and the guns lock onto it a few seconds of game time after the
        // level opens, well before the camp falls; a busy machine only takes longer to get there.
        using var game = GameProcess.Start(screen, ["--log-time", "--screenshot", screenshot, "--data-dir", Path.Combine(dir.Path, "data")]);
        Assert.True(game.WaitForGameSeconds("[SceneLoader] Loaded \"Level01\"", 5, GameProcess.Patience), game.Log);
        game.Signal("TERM");

        var exitCode = game.WaitForExit(GameProcess.Patience);
        Assert.True(exitCode == 0, $"the mission ended with {exitCode}:\n{game.Log}");
        var picture = new ScenePicture(PngImage.Read(File.ReadAllBytes(screenshot)), (0, 0, 540, 960));

        // Layout y counts down from the top: the crosshair rests at 0.56 of the height from the bottom.
        var marker = picture.Count(170f, 320f, 200f, 200f, p => ScenePicture.IsNear(lockRed, p, 30));
        Assert.True(marker > 150, $"the lock's red mark around the crosshair: {marker} pixels");
        var numbers = picture.Count(170f, 150f, 200f, 320f, ScenePicture.IsWhite);
        Assert.True(numbers > 300, $"the ring and the damage numbers show white above the plane: {numbers} pixels");
        var plane = picture.Count(170f, 480f, 200f, 160f, ScenePicture.IsPlaneRed);
        Assert.True(plane > 800, $"the red plane from behind, low in the middle: {plane} pixels");
        var wings = picture.Count(120f, 540f, 300f, 60f, ScenePicture.IsCream);
        Assert.True(wings > 1500, $"its cream wings: {wings} pixels");
    }
}
