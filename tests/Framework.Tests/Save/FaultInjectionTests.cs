/*
 * Interrupts a save at a chosen step by throwing from the SaveFileWriter.StepReached hook, then
 * compares the folder with a snapshot taken before. A reload must give the last complete record,
 * and once the hook is cleared the next save must use the slot the failed one was aiming at.
 * SetState and AssertState tie a whole record to one number, so mixed content is noticed.
 */
using Korin.Save;

namespace Framework.Tests.Save;

/// <summary>A save stopped at any step must leave a load that returns one whole record, old or new.</summary>
public sealed class FaultInjectionTests : IDisposable
{
    private readonly SaveFolderFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    [Theory]
    [InlineData(nameof(SaveStep.Rotate))]
    [InlineData(nameof(SaveStep.WriteTemporary))]
    [InlineData(nameof(SaveStep.Replace))]
    public void AnInterruptedSaveLeavesEveryFileWholeAndTheNextSaveTakesTheSameSlot(string step)
    {
        var interruptedAt = Enum.Parse<SaveStep>(step);
        // Three saves fill the rotation, so the next one replaces a file that already exists.
        var record = SaveUtils.Load<TestRecord>();
        // The saves land in slots 1, 2 and 0, leaving state 3 in slot 0 and state 1 in slot 1, the
        // next to be replaced.
        for (var i = 1; i <= 3; i++)
        {
            SetState(record, i);
            SaveUtils.SaveAll();
        }

        var before = SnapshotFiles();
        var target = SaveUtils.GetFilePath("test_record", 1);
        SetState(record, 4);
        SaveFileWriter.StepReached = step =>
        {
            if (step == interruptedAt)
            {
                throw new IOException($"interrupted at {step}");
            }
        };

        // The exception does not leave SaveAll; it shows up among the logged errors.
        SaveUtils.SaveAll();

        Assert.Contains(fixture.Errors, e => e.Contains($"interrupted at {interruptedAt}", StringComparison.Ordinal));
        Assert.Equal(before, SnapshotFiles());
        Assert.True(File.Exists(target));
        // The failed save must not advance the slot, or the next one would skip slot 1.
        Assert.Equal(0, record.currentFileIdx);

        // Loading is checked with the hook still set: state 3 comes back from slot 0.
        SaveUtils.Reset();
        AssertState(SaveUtils.Load<TestRecord>(), 3);
        Assert.DoesNotContain(fixture.Errors, e => e.StartsWith("File Corrupted", StringComparison.Ordinal));

        SaveFileWriter.StepReached = null;
        SaveUtils.Reset();
        var restarted = SaveUtils.Load<TestRecord>();
        SetState(restarted, 4);
        SaveUtils.SaveAll();
        SaveUtils.Reset();

        var afterwards = SaveUtils.Load<TestRecord>();
        AssertState(afterwards, 4);
        Assert.Equal(1, afterwards.currentFileIdx);
    }

    // Every field changes with the state, so a record pieced together from two saves would show.
    private static void SetState(TestRecord record, int state)
    {
        record.name = $"state {state}";
        record.level = state * 10;
        // Ten billion per state does not fit in 32 bits, so a narrowed value would show as well.
        record.money = state * 10_000_000_000L;
        record.tags = [.. Enumerable.Range(0, state).Select(i => $"tag {state}.{i}")];
        record.cell = new TestCell { id = $"cell {state}", idx = state };
    }

    private static void AssertState(TestRecord record, int state)
    {
        var expected = new TestRecord();
        SetState(expected, state);
        // The tags are joined into text because lists inside a tuple would be compared by
        // reference.
        Assert.Equal(
            (expected.name, expected.level, expected.money, string.Join(",", expected.tags), expected.cell.id, expected.cell.idx),
            (record.name, record.level, record.money, string.Join(",", record.tags), record.cell.id, record.cell.idx));
    }

    private Dictionary<string, string> SnapshotFiles() =>
        fixture.FileNames("test_record").ToDictionary(n => n, n => File.ReadAllText(Path.Combine(fixture.RecordFolder("test_record"), n)));
}
