/*
 * Pins the JSON text of save files in both directions. The writing tests save a record and compare
 * the whole file, so key names, key order and omitted members all count. The reading tests plant a
 * file with WriteFile before the first Load, since a record already cached would hide it.
 */
using Korin.Save;

namespace Framework.Tests.Save;

public sealed class SaveJsonTests : IDisposable
{
    private readonly SaveFolderFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    [Fact]
    public void FileHoldsThePublicFieldsBaseFirstInDeclarationOrder()
    {
        var record = SaveUtils.Load<TestRecord>();
        record.name = "Ace";
        // Larger than an int can hold, so a 32-bit step on the way would show up as a wrong
        // number.
        record.money = 5_000_000_000;
        record.tags.Add("second");
        record.cell = new TestCell { id = "gun", idx = 3 };

        SaveUtils.SaveAll();

        // The index and counter are already 1 in the text, so they are raised before the record is
        // serialised. The constant, static, readonly and computed members of TestRecord are
        // absent.
        Assert.Equal(
            """{"applicationVersionAtLastSave":"1.2.3","currentFileIdx":1,"saveCounter":1,"name":"Ace","level":1,"money":5000000000,"tags":["first","second"],"cell":{"id":"gun","idx":3},"failOnLoad":false}""",
            File.ReadAllText(SaveUtils.GetFilePath("test_record", 1)));
    }

    [Fact]
    public void FieldsOfAnIntermediateBaseComeBetweenTheLibrarysAndTheRecordsOwn()
    {
        SaveUtils.Load<LayeredRecord>();

        SaveUtils.SaveAll();

        // With one slot, (0 + 1) % 1 keeps the index at 0.
        Assert.Equal(
            """{"applicationVersionAtLastSave":"1.2.3","currentFileIdx":0,"saveCounter":1,"baseValue":1,"ownValue":2}""",
            File.ReadAllText(SaveUtils.GetFilePath("layered", 0)));
    }

    [Theory]
    [InlineData("""{"currentFileIdx":1,"name":"Ace","money":5000000000,"tags":["x"],"cell":{"id":"gun","idx":3}}""")]
    [InlineData("""
        {
            "applicationVersionAtLastSave": "0.9",
            "currentFileIdx": 1,
            "name": "Ace",
            "money": 5000000000,
            "tags": [ "x" ],
            "cell": { "id": "gun", "idx": 3 },
            "addedByALaterVersion": { "any": [1, 2] }
        }
        """)]
    public void ReadingAcceptsCompactAndIndentedTextAndKeepsNewRecordValuesForMissingKeys(string json)
    {
        fixture.WriteFile("test_record", "test_record_1.data", json, new DateTime(2024, 5, 1, 0, 0, 0, DateTimeKind.Utc));

        var record = SaveUtils.Load<TestRecord>();

        // Neither text has a level, so it keeps its initial 1.
        Assert.Equal(("Ace", 1, 5_000_000_000L, "gun", 3), (record.name, record.level, record.money, record.cell.id, record.cell.idx));
        // The list is replaced, not added to: the initial "first" is gone.
        Assert.Equal(["x"], record.tags);
        Assert.Equal(1, record.currentFileIdx);
        Assert.Empty(fixture.Errors);
    }

    [Fact]
    public void ANullTextListOrRecordReadsLikeAMissingKey()
    {
        fixture.WriteFile("test_record", "test_record_0.data", """{"name":null,"tags":null,"cell":null,"level":4}""", new DateTime(2024, 5, 1, 0, 0, 0, DateTimeKind.Utc));

        var record = SaveUtils.Load<TestRecord>();

        // Level 4 proves that the file was read, so the other values are not just the result of a
        // failed load.
        Assert.Equal(("new", 4), (record.name, record.level));
        Assert.Equal(["first"], record.tags);
        Assert.NotNull(record.cell);
    }
}
