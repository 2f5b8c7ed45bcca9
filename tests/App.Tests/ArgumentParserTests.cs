/*
 * Checks how ArgumentParser.Parse turns the words of a command line, together with the known scene
 * names, into either options or an error text. The refused lines must give null options and a
 * one-line reason; the accepted ones are compared with a whole AppOptions value, so a setting that
 * changes unasked fails as well.
 */
using EmberWings.App;

namespace App.Tests;

public sealed class ArgumentParserTests
{
    private static readonly string[] scenes = ["TestScene", "Hangar"];

    /// <summary>
    /// Each reason is matched as the beginning of the error, so a row may stop early: the rows for
    /// width 0 and 9000 pin the upper bound 8192, while the row for 20 stops after the lower one.
    /// The row "--data-dir --dev" shows that a following option is not swallowed as the value.
    /// </summary>
    [Theory]
    [InlineData("--frames 0", "--frames needs a whole number from 1")]
    [InlineData("--frames -3", "--frames needs a whole number from 1")]
    [InlineData("--frames many", "--frames needs a whole number from 1")]
    [InlineData("--frames 1.5", "--frames needs a whole number from 1")]
    [InlineData("--frames 99999999999", "--frames needs a whole number from 1")]
    [InlineData("--frames", "--frames needs a value")]
    [InlineData("--seed 1.5", "--seed needs a whole number, got '1.5'")]
    [InlineData("--seed seven", "--seed needs a whole number")]
    [InlineData("--width 0", "--width needs a whole number from 100 to 8192, got '0'")]
    [InlineData("--width -540", "--width needs a whole number from 100")]
    [InlineData("--width 20", "--width needs a whole number from 100")]
    [InlineData("--width 9000", "--width needs a whole number from 100 to 8192")]
    [InlineData("--height tall", "--height needs a whole number from 100")]
    [InlineData("--height", "--height needs a value")]
    [InlineData("--scene nowhere", "unknown scene 'nowhere' (known: TestScene, Hangar)")]
    [InlineData("--scene testscene", "unknown scene 'testscene'")]
    [InlineData("--scene", "--scene needs a value")]
    [InlineData("--data-dir --dev", "--data-dir needs a value")]
    [InlineData("--screenshot", "--screenshot needs a value")]
    [InlineData("--fly", "unknown argument '--fly'")]
    [InlineData("--frames 5 stray", "unknown argument 'stray'")]
    [InlineData("--headless --screenshot shot.png", "--screenshot needs a window")]
    public void ABadValueIsRefusedWithItsReason(string arguments, string reason)
    {
        // Splitting at every single space means no value in the rows can contain one, and a
        // doubled space would pass an empty argument.
        var result = ArgumentParser.Parse(arguments.Split(' '), scenes);

        Assert.Null(result.Options);
        Assert.StartsWith(reason, result.Error);
        Assert.DoesNotContain('\n', result.Error!);
    }

    [Fact]
    public void EveryOptionLandsInItsOwnSetting()
    {
        // The four numbers differ, so two settings stored in each other's place would show.
        // "Hangar" is the second known scene, which tells it apart from a fallback to the first,
        // and -7 shows that a leading minus does not make a value an option.
        var result = ArgumentParser.Parse(
            ["--frames", "12", "--seed", "-7", "--width", "800", "--height", "600", "--scene", "Hangar", "--dev", "--log-time",
                "--data-dir", "saves", "--screenshot", "shot.png"],
            scenes);

        Assert.Null(result.Error);
        Assert.Equal(
            new AppOptions
            {
                Frames = 12, Seed = -7, Width = 800, Height = 600, Scene = "Hangar", Development = true, LogGameTime = true,
                DataDirectory = "saves", ScreenshotPath = "shot.png",
            },
            result.Options);
    }

    [Fact]
    public void NoArgumentsOpenTheFirstSceneInAPortraitWindowUntilClosed()
    {
        var options = ArgumentParser.Parse([], scenes).Options;

        Assert.Equal(new AppOptions { Width = 540, Height = 960 }, options);
        // The comparison above shares the defaults of AppOptions on both sides, so these two are
        // checked by value.
        Assert.Null(options!.Frames);
        Assert.False(options.Headless);
    }
}
