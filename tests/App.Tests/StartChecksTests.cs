/*
 * Calls the checks for the data folder, the screenshot path and the display directly, without
 * starting a game. Each answers null when nothing stands in the way and otherwise a text with the
 * reason, which the tests compare in part. The file checks work in a temporary folder that each
 * test gets anew, and they also confirm that looking for a problem leaves existing files as they
 * were.
 */
using EmberWings.App;
using EmberWings.Engine.Raylib;
using TestSupport;

namespace App.Tests;

/// <summary>What is refused before a run builds anything: a data folder, a screenshot file, a display.</summary>
public sealed class StartChecksTests : IDisposable
{
    private readonly TempFolder folder = new();

    private string Root => folder.Root;

    public void Dispose() => folder.Dispose();

    [Fact]
    public void ADataFolderIsMadeAndLeftWithoutTheProbeFile()
    {
        // Neither "new" nor "data" exists yet, so the missing parent has to be made as well.
        var wanted = Path.Combine(Root, "new", "data");

        Assert.Null(DataDirectory.TryResolve(wanted, out var path));

        Assert.Equal(Path.GetFullPath(wanted), path);
        Assert.Empty(Directory.EnumerateFileSystemEntries(path));
    }

    [Theory]
    [InlineData("file", "it is a file")]
    [InlineData("under a file", "cannot create it")]
    [InlineData("/sys/kernel", "cannot write in it")] // even root may not write there
    public void ADataFolderThatCannotHoldSavesIsRefused(string kind, string reason)
    {
        var file = Path.Combine(Root, "save.json");
        File.WriteAllText(file, "{}");
        // Attribute arguments must be constants, so paths inside the temporary folder are named by
        // a keyword here; anything else is used as the path itself.
        var wanted = kind switch
        {
            "file" => file,
            "under a file" => Path.Combine(file, "data"),
            _ => kind,
        };

        var error = DataDirectory.TryResolve(wanted, out _);

        Assert.Contains($"cannot use data folder '{wanted}': {reason}", error);
        // The refused attempt must not have touched the file that was in the way.
        Assert.Equal("{}", File.ReadAllText(file));
    }

    [Fact]
    public void AScreenshotPathIsCheckedWithoutLeavingAFileOrCuttingAnOldOne()
    {
        // The folder "shots" does not exist either, and that alone must not count as a problem.
        var fresh = Path.Combine(Root, "shots", "new.png");
        var old = Path.Combine(Root, "old.png");
        File.WriteAllBytes(old, [1, 2, 3]);

        Assert.Null(ScreenshotFile.FindProblem(fresh));
        Assert.Null(ScreenshotFile.FindProblem(old));

        Assert.False(File.Exists(fresh));
        // The three bytes show that an existing picture is neither emptied nor overwritten by the
        // check.
        Assert.Equal([1, 2, 3], File.ReadAllBytes(old));
    }

    [Theory]
    [InlineData("shot.jpg", "--screenshot needs a file name ending in .png")]
    [InlineData("folder.png", "it is a folder")]
    [InlineData("save.json/shot.png", "cannot write the screenshot to")]
    [InlineData("/sys/kernel/shot.png", "cannot write the screenshot to")]
    public void AScreenshotPathThatCannotBeWrittenIsRefused(string path, string reason)
    {
        // Both obstacles are laid for every row: a file that one path uses as a folder, and a
        // folder whose name ends in .png and so passes the name check.
        File.WriteAllText(Path.Combine(Root, "save.json"), "{}");
        Directory.CreateDirectory(Path.Combine(Root, "folder.png"));
        // Rooted rows such as the one under /sys stay as they are; the rest move into the
        // temporary folder.
        var full = Path.IsPathRooted(path) ? path : Path.Combine(Root, path);

        Assert.Contains(reason, ScreenshotFile.FindProblem(full));
    }

    /// <summary>
    /// An unset and an empty DISPLAY must give the same message, while an unreachable one is quoted
    /// back.
    /// </summary>
    [Theory]
    [InlineData(null, "no display to open a window on (DISPLAY is not set)")]
    [InlineData("", "no display to open a window on (DISPLAY is not set)")]
    [InlineData(":987", "cannot open the display ':987'")]
    [InlineData("localhost:987", "cannot open the display 'localhost:987'")]
    public void AMissingOrUnreachableDisplayIsFoundWithoutOpeningAWindow(string? display, string reason)
    {
        var problem = DisplayCheck.FindProblem(display);

        // Only the beginning and the closing advice are fixed; the wording between them is free.
        Assert.StartsWith(reason, problem);
        Assert.EndsWith("use --headless to run without one", problem);
    }
}
