/*
 * Tests which file SaveUtils.Load picks from a record's folder and what it does with those it
 * cannot use. Most tests write files with chosen content and times through the fixture, load, and
 * check the record together with the logged errors and warnings. Several then save to see which
 * slot the rotation takes next. Load keeps handing out the same live record until SaveUtils.Reset,
 * so a test that wants the disk read again calls Reset first.
 */
using System.Text;
using EmberWings.Engine;
using Korin.Save;

namespace Framework.Tests.Save;

public sealed class LoadTests : IDisposable
{
    private static readonly DateTime older = new(2024, 5, 1, 10, 0, 0, DateTimeKind.Utc);
    private static readonly DateTime newer = older.AddMinutes(5);

    private readonly SaveFolderFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    [Theory]
    [InlineData("""{"name":"torn","lev""")] // cut off mid-write by an older version of the game
    [InlineData("not json at all")]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("""["an","array"]""")]
    [InlineData("""{"name":"bad","level":"ten"}""")] // wrong type
    [InlineData("""{"name":"bad","level":3000000000}""")] // out of range for a 32-bit field
    [InlineData("""{"name":"bad","money":1.5}""")]
    [InlineData("""{"name":"bad","level":null}""")]
    [InlineData("""{"name":"bad","tags":"first"}""")]
    [InlineData("""{"name":"bad","tags":["kept",null]}""")] // a list of texts holds no nulls
    [InlineData("""{"name":"bad","cell":{"idx":"x"}}""")]
    [InlineData("""{"name":"bad","failOnLoad":true}""")] // parses, but the record refuses it
    public void ACorruptNewestFileIsLoggedKeptAndTheOlderOneLoadsWhole(string newest)
    {
        // Neither file needs a count here: the later time makes slot 2 the first to be tried.
        fixture.WriteFile("test_record", "test_record_1.data", """{"currentFileIdx":1,"name":"older","level":7,"tags":["kept"]}""", older);
        var corrupt = fixture.WriteFile("test_record", "test_record_2.data", newest, newer);

        var record = SaveUtils.Load<TestRecord>();

        Assert.Equal(("older", 7, 1), (record.name, record.level, record.currentFileIdx));
        Assert.Equal(["kept"], record.tags);
        Assert.Equal($"File Corrupted {corrupt}", fixture.Errors[0]);
        // A rejected file logs two errors, its path and then the reason.
        Assert.Equal(2, fixture.Errors.Length);
        Assert.Equal(newest, File.ReadAllText(corrupt));

        SaveUtils.SaveAll();

        // The older file decides where the rotation goes on.
        Assert.Equal(2, record.currentFileIdx);
    }

    [Fact]
    public void AFileThatFailedToLoadNeverOutranksTheSavesMadeAfterIt()
    {
        // Slot 0 holds the highest count but could not be read as a record this time; slot 1 loads instead.
        var failed = fixture.WriteFile("test_record", "test_record_0.data", """{"saveCounter":9,"currentFileIdx":0,"name":"stale","level":"ten"}""", newer);
        fixture.WriteFile("test_record", "test_record_1.data", """{"saveCounter":5,"currentFileIdx":1,"name":"older","level":7}""", older);
        var record = SaveUtils.Load<TestRecord>();
        Assert.Equal("older", record.name);

        record.name = "played on";
        // The loaded record has count 5, but counting on to 6 would not be enough: the new save
        // has to outrank the 9 of the file that failed.
        SaveUtils.SaveAll();
        Assert.Equal(2, record.currentFileIdx);

        // Whatever made it unreadable goes away: it is whole now, but older than what was saved since.
        File.WriteAllText(failed, """{"saveCounter":9,"currentFileIdx":0,"name":"stale","level":3}""");
        // Slot 0 now parses and was also written last, so only a higher count in slot 2 can make
        // "played on" win.
        SaveUtils.Reset();
        Assert.Equal("played on", SaveUtils.Load<TestRecord>().name);
    }

    /// <summary>
    /// The first argument selects the bytes in the switch below; its default arm builds the
    /// oversized file.
    /// </summary>
    [Theory]
    [InlineData("byte order mark", "newest")]
    [InlineData("not UTF-8 inside a text", "older")]
    [InlineData("larger than any save", "older")]
    public void TheNewestFileIsReadAsUtf8OfAnyReasonableSize(string newest, string expectedName)
    {
        fixture.WriteFile("test_record", "test_record_1.data", """{"currentFileIdx":1,"name":"older"}""", older);
        var json = Encoding.UTF8.GetBytes("""{"currentFileIdx":2,"name":"newest"}""");
        // The last six bytes are west"}, so 0xFF, which valid UTF-8 never contains, lands inside
        // the name. The oversized file is valid JSON followed by spaces, so nothing but its length
        // can get it rejected.
        byte[] content = newest switch
        {
            "byte order mark" => [0xEF, 0xBB, 0xBF, .. json],
            "not UTF-8 inside a text" => [.. json[..^6], 0xFF, .. json[^6..]],
            _ => [.. json, .. Enumerable.Repeat((byte)' ', SaveUtils.MaxFileLength)],
        };
        var path = fixture.WriteFile("test_record", "test_record_2.data", "", newer);
        File.WriteAllBytes(path, content);
        // Writing the bytes changed the file time, which must be set again for this file to count
        // as the newest.
        File.SetLastWriteTimeUtc(path, newer);

        Assert.Equal(expectedName, SaveUtils.Load<TestRecord>().name);
        // Only the first error is compared; when the newest file loads, this demands that there
        // are none.
        Assert.Equal(expectedName == "older" ? [$"File Corrupted {path}"] : [], fixture.Errors.Take(1));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void NoReadableFileGivesANewRecordThatStaysLiveAndTheLogSaysWhy(bool folderHasFiles)
    {
        // Created in both runs, so the false case tests an empty folder and not a missing one.
        Directory.CreateDirectory(fixture.RecordFolder("test_record"));
        if (folderHasFiles)
        {
            fixture.WriteFile("test_record", "test_record_0.data", "{", older);
            fixture.WriteFile("test_record", "test_record_1.data", """{"failOnLoad":true,"name":"refused"}""", newer);
        }

        var record = SaveUtils.Load<TestRecord>();

        // The values of a fresh record: nothing of the refused file, such as its name or flag, may
        // leak into it.
        Assert.Equal(("new", 1, 0, false), (record.name, record.level, record.currentFileIdx, record.failOnLoad));
        Assert.Same(record, SaveUtils.Load<TestRecord>());
        // Two errors for each of the two rejected files.
        Assert.Equal(folderHasFiles ? 4 : 0, fixture.Errors.Length);
        Assert.Contains(fixture.Logged, l => l.Level == LogLevel.Warning && l.Message.Contains("starting with a new record", StringComparison.Ordinal));
        // Three saves pass through slots 1, 2 and 0, so both slots with damaged files are reached.
        SaveUtils.SaveAll();
        SaveUtils.SaveAll();
        SaveUtils.SaveAll();

        // The new record's rotation never takes the only copies of what the player had: they are kept aside,
        // whole, where the loader does not look.
        Assert.Equal(0, record.currentFileIdx);
        Assert.Equal(
            folderHasFiles
                ? ["test_record_0.data", "test_record_0.data.damaged", "test_record_1.data", "test_record_1.data.damaged", "test_record_2.data"]
                : ["test_record_0.data", "test_record_1.data", "test_record_2.data"],
            fixture.FileNames("test_record"));
        if (folderHasFiles)
        {
            Assert.Equal("{", File.ReadAllText(SaveUtils.GetFilePath("test_record", 0) + ".damaged"));
            Assert.Equal(2, fixture.Logged.Count(l => l.Level == LogLevel.Warning && l.Message.Contains("it is kept as", StringComparison.Ordinal)));
        }

        SaveUtils.Reset();
        Assert.Equal("new", SaveUtils.Load<TestRecord>().name);
        // The count has not grown since the first load, so the files kept aside were not tried
        // again.
        Assert.Equal(folderHasFiles ? 4 : 0, fixture.Errors.Length);
    }

    /// <summary>
    /// The rows cover a key at the top level, one inside a nested object, named by its path, and
    /// two keys at once. Equal values in the tags array are no repeated key, and level is named
    /// once although it occurs three times.
    /// </summary>
    [Theory]
    [InlineData("""{"name":"first","level":2,"name":"last"}""", "last", "\"name\"")]
    [InlineData("""{"name":"x","cell":{"idx":1,"idx":4},"tags":["a","a"],"level":3}""", "x", "\"cell.idx\"")]
    [InlineData("""{"name":"y","level":2,"level":5,"level":6,"money":1,"money":2}""", "y", "\"level\", \"money\"")]
    public void ARepeatedKeyLoadsItsLastValueWithOneWarning(string content, string expectedName, string named)
    {
        fixture.WriteFile("test_record", "test_record_0.data", content, newer);

        var record = SaveUtils.Load<TestRecord>();

        Assert.Equal(expectedName, record.name);
        var warning = Assert.Single(fixture.Logged, l => l.Level == LogLevel.Warning);
        Assert.Contains($"holds {named} more than once; the last of each is used", warning.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The expected slot is the non-negative remainder by 3: -1 becomes 2, 5 becomes 2, and
    /// int.MinValue leaves -2, which becomes 1.
    /// </summary>
    [Theory]
    [InlineData(-1, 2)]
    [InlineData(3, 0)]
    [InlineData(5, 2)]
    [InlineData(int.MaxValue, 1)]
    [InlineData(int.MinValue, 1)]
    public void ASlotReadFromAFileIsBroughtIntoTheRotation(int stored, int expected)
    {
        fixture.WriteFile("test_record", "test_record_0.data", $$"""{"currentFileIdx":{{stored}},"name":"odd"}""", older);

        var record = SaveUtils.Load<TestRecord>();
        SaveUtils.SaveAll();

        Assert.Equal("odd", record.name);
        Assert.Contains(fixture.Logged, l => l.Level == LogLevel.Warning && l.Message.Contains($"currentFileIdx {stored}", StringComparison.Ordinal));
        // The save has already moved one slot on, so a stored 5 is brought to 2 and then ends at
        // 0.
        Assert.Equal((expected + 1) % 3, record.currentFileIdx);
        Assert.All(fixture.FileNames("test_record"), name => Assert.Matches("^test_record_[0-2]\\.data$", name));
    }

    /// <summary>
    /// With equal times a slot beats the one before it in the rotation, whatever order the files
    /// were written in. When all three are present, slot 2 is expected.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1 }, 1)]
    [InlineData(new[] { 1, 0 }, 1)]
    [InlineData(new[] { 1, 2 }, 2)]
    [InlineData(new[] { 2, 0 }, 0)] // the rotation wraps from the last slot to the first
    [InlineData(new[] { 0, 2 }, 0)]
    [InlineData(new[] { 2, 1, 0 }, 2)]
    public void FilesWithTheSameTimeAreOrderedByTheRotation(int[] slots, int expectedWinner)
    {
        foreach (var slot in slots)
        {
            fixture.WriteFile("test_record", $"test_record_{slot}.data", $$"""{"currentFileIdx":{{slot}},"name":"slot {{slot}}"}""", newer);
        }

        Assert.Equal($"slot {expectedWinner}", SaveUtils.Load<TestRecord>().name);
    }

    [Fact]
    public void AnyNewestFileOfTheFolderIsTriedButStrayTemporariesAreNot()
    {
        fixture.WriteFile("test_record", "test_record_1.data", """{"currentFileIdx":1,"name":"rotation"}""", older);
        fixture.WriteFile("test_record", "copied by hand.json", """{"currentFileIdx":1,"name":"by hand"}""", newer);
        // The latest file and cut off, so trying it would log an error; the empty error list shows
        // it was passed over.
        fixture.WriteFile("test_record", "test_record_2.data.tmp", """{"currentFileIdx":2,"na""", newer.AddMinutes(1));

        Assert.Equal("by hand", SaveUtils.Load<TestRecord>().name);
        Assert.Empty(fixture.Errors);
    }

    [Fact]
    public void ARecordThatFailsOnAfterLoadIsNeverHandedOut()
    {
        fixture.WriteFile("test_record", "test_record_1.data", """{"currentFileIdx":1,"name":"good"}""", older);
        fixture.WriteFile("test_record", "test_record_2.data", """{"currentFileIdx":2,"name":"refused","failOnLoad":true}""", newer);

        var record = SaveUtils.Load<TestRecord>();

        Assert.Equal("good", record.name);
        // The second call must return the accepted record too, not the refused one that was tried
        // first.
        Assert.Same(record, SaveUtils.Load<TestRecord>());
        // The first entry names the file; the second carries the message from OnAfterLoad.
        Assert.Equal("refused by OnAfterLoad", fixture.Errors[1]);
    }
}
