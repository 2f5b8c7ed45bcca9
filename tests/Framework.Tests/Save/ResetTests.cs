/*
 * Checks that wiping the saves clears both the disk and the records held in memory. Each test
 * works in the fixture's fresh temp folder, runs a delete or reset through SaveUtils, then looks
 * at the files left, the logged errors or what the next Load returns. xUnit builds a new instance
 * per test, so each starts with an empty cache and folder.
 */
using Korin.Save;

namespace Framework.Tests.Save;

public sealed class ResetTests : IDisposable
{
    private readonly SaveFolderFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    [Fact]
    public void ResetAllDataRemovesEverySaveButNothingALinkPointsTo()
    {
        var outside = Path.Combine(fixture.DataRoot, "outside");
        // Sits beside the save root, not inside it, so it must outlive the reset.
        Directory.CreateDirectory(outside);
        var precious = Path.Combine(outside, "precious.txt");
        File.WriteAllText(precious, "not a save");
        var orphan = SaveUtils.Load<TestRecord>();
        SaveUtils.SaveAll();
        var saved = SaveUtils.GetFilePath("test_record", 1);
        // Windows refuses to delete a read-only file, so the reset has to cope with that
        // attribute.
        File.SetAttributes(saved, FileAttributes.ReadOnly);
        // A recursive delete that followed this link would take precious.txt with it; only the
        // link itself may go.
        Directory.CreateSymbolicLink(Path.Combine(SaveUtils.RootPath, "linked folder"), outside);
        File.CreateSymbolicLink(Path.Combine(fixture.RecordFolder("test_record"), "linked.data"), precious);

        SaveUtils.ResetAllData();

        Assert.False(Directory.Exists(SaveUtils.RootPath));
        Assert.Equal("not a save", File.ReadAllText(precious));

        var fresh = SaveUtils.Load<TestRecord>();
        Assert.NotSame(orphan, fresh);
        Assert.Equal(0, fresh.currentFileIdx);
        SaveUtils.SaveAll();
        Assert.Equal(["test_record_1.data"], fixture.FileNames("test_record"));
    }

    [Fact]
    public void ResetAllDataExceptKeepsOnlyTheNamedFolderAndForgetsTheLiveRecords()
    {
        var orphan = SaveUtils.Load<TestRecord>();
        SaveUtils.SaveAll();
        var kept = Path.Combine(SaveUtils.RootPath, "Logs");
        Directory.CreateDirectory(kept);
        File.WriteAllText(Path.Combine(kept, "log.txt"), "a line\n");
        File.WriteAllText(Path.Combine(SaveUtils.RootPath, "stray.txt"), "loose file");
        File.SetAttributes(SaveUtils.GetFilePath("test_record", 1), FileAttributes.ReadOnly);

        Assert.True(SaveUtils.ResetAllDataExcept("Logs"));

        Assert.Equal(["Logs"], Directory.GetFileSystemEntries(SaveUtils.RootPath).Select(Path.GetFileName));
        Assert.Equal("a line\n", File.ReadAllText(Path.Combine(kept, "log.txt")));
        Assert.NotSame(orphan, SaveUtils.Load<TestRecord>());
        Assert.Empty(fixture.Errors);
    }

    [Fact]
    public void DeletingAFolderThatIsNotThereIsNoError()
    {
        // Nothing was saved, so the root folder does not exist yet.
        SaveUtils.DeleteAllSaveFiles();

        Assert.Empty(fixture.Errors);
    }
}
