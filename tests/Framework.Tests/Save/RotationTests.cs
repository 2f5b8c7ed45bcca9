/*
 * Exercises the choice of slot file for each save. Load gives one cached record per type, SaveAll
 * moves its currentFileIdx on and writes that slot, and Reset drops the cache so the next Load
 * reads the newest file, as after a restart. A record with n slots goes from index i to (i + 1) %
 * n, except in development mode, which stays on slot 0.
 */
using EmberWings.Engine;
using Korin.Save;

namespace Framework.Tests.Save;

public sealed class RotationTests : IDisposable
{
    private readonly SaveFolderFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    [Fact]
    public void FirstStartGivesOneNewRecordAndTheFirstSaveCreatesTheFoldersAndSlotOne()
    {
        var record = SaveUtils.Load<TestRecord>();

        Assert.Same(record, SaveUtils.Load<TestRecord>());
        Assert.Equal(0, record.currentFileIdx);
        // Load alone must not touch the disk.
        Assert.False(Directory.Exists(SaveUtils.RootPath));

        SaveUtils.SaveAll();

        Assert.Equal(["test_record_1.data"], fixture.FileNames("test_record"));
        Assert.Equal(Path.Combine(fixture.DataRoot, "KorinGames", "test_record", "test_record_1.data"), SaveUtils.GetFilePath("test_record", 1));
        Assert.Equal(1, record.currentFileIdx);
        Assert.Equal("1.2.3", record.applicationVersionAtLastSave);
    }

    [Fact]
    public void SavesVisitTheSlotsInTurnAndARestartContinuesAfterTheNewestFile()
    {
        var record = SaveUtils.Load<TestRecord>();
        var slots = new List<int>();
        for (var i = 0; i < 4; i++)
        {
            record.level = 10 + i;
            SaveUtils.SaveAll();
            slots.Add(record.currentFileIdx);
        }

        // TestRecord has 3 slots and starts at 0, so the saves go to 1, 2, (2 + 1) % 3 = 0, then 1
        // again, which overwrites the first save.
        Assert.Equal([1, 2, 0, 1], slots);
        Assert.Equal(["test_record_0.data", "test_record_1.data", "test_record_2.data"], fixture.FileNames("test_record"));

        SaveUtils.Reset();
        var reloaded = SaveUtils.Load<TestRecord>();

        Assert.NotSame(record, reloaded);
        // The fourth save wrote level 10 + 3 = 13 into slot 1, making it the newest of the three
        // files.
        Assert.Equal(13, reloaded.level);
        Assert.Equal(1, reloaded.currentFileIdx);
        SaveUtils.SaveAll();
        Assert.Equal(2, reloaded.currentFileIdx);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void DevelopmentKeepsOneIndentedFileAndDevicesRotateCompactFiles(bool development)
    {
        Application.IsDevelopment = development;
        SaveUtils.Load<TestRecord>();

        SaveUtils.SaveAll();
        SaveUtils.SaveAll();

        var expected = development ? new[] { "test_record_0.data" } : ["test_record_1.data", "test_record_2.data"];
        Assert.Equal(expected, fixture.FileNames("test_record"));
        var text = File.ReadAllText(Path.Combine(fixture.RecordFolder("test_record"), expected[^1]));
        // Only the indented layout has line breaks, so a newline tells the two formats apart.
        Assert.Equal(development, text.Contains('\n'));
    }

    [Fact]
    public void SaveAllWritesEveryLiveRecordAndAFailedPassIsRetriedWhole()
    {
        SaveUtils.Load<TestRecord>();
        var second = SaveUtils.Load<SecondRecord>();
        // Throws at the first step the writer reports; SaveAll logs the error and does not let it
        // escape.
        SaveFileWriter.StepReached = step => throw new IOException("disk full");

        SaveUtils.SaveAll();

        Assert.Contains(fixture.Errors, e => e.Contains("disk full", StringComparison.Ordinal));
        Assert.Empty(fixture.FileNames("test_record"));
        Assert.Empty(fixture.FileNames("second_record"));

        SaveFileWriter.StepReached = null;
        SaveUtils.SaveAll();

        Assert.Equal(["test_record_1.data"], fixture.FileNames("test_record"));
        Assert.Equal(["second_record_1.data"], fixture.FileNames("second_record"));
        // SecondRecord has 2 slots, so if the failed pass had used one up, this would be (1 + 1) %
        // 2 = 0.
        Assert.Equal(1, second.currentFileIdx);
    }

    [Fact]
    public void ARecordWithoutSaveSettingsCannotBeSaved()
    {
        Assert.Throws<InvalidOperationException>(() => SaveUtils.RawSave(new Unmarked()));
        Assert.Throws<ArgumentException>(() => SaveUtils.RawSave("not a record"));
    }

    public sealed class Unmarked : SerializedData<Unmarked>;
}
