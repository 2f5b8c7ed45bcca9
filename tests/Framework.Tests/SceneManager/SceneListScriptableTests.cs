/*
 * Checks how a level number is turned into a scene path. GetScene plays slot 1 to the last in
 * order, then loops over a tail that runs from repeatStart to the last slot. Bad input is
 * corrected and reported with one log line, so the tests check the log as well as the path.
 */
using Korin.SceneManager;

namespace Framework.Tests.SceneManager;

public sealed class SceneListScriptableTests : IDisposable
{
    private readonly LogCapture log = new();

    public void Dispose() => log.Dispose();

    /// <summary>
    /// Slot 0 is not a level and slot i holds "s{i}", so List(11) has ten levels, s1 to s10.
    /// </summary>
    internal static SceneListScriptable List(int slots) =>
        new() { scenes = Enumerable.Range(0, slots).Select(i => new SceneRef { scenePath = i == 0 ? string.Empty : $"s{i}" }).ToArray() };

    /// <summary>
    /// The tail from 5 has 6 slots, so past level 10 the slot is 5 + level % 6: 11 gives 10, 12
    /// gives 5, 1000 gives 9. The rows with -1 fit a tail from 3 that is 8 slots long: 16 gives 3 +
    /// 16 % 8 = 3.
    /// </summary>
    [Theory]
    [InlineData(1, 5, 1)]
    [InlineData(10, 5, 10)]
    [InlineData(11, 5, 10)]
    [InlineData(12, 5, 5)]
    [InlineData(13, 5, 6)]
    [InlineData(17, 5, 10)]
    [InlineData(18, 5, 5)]
    [InlineData(1000, 5, 9)]
    [InlineData(11, -1, 6)]
    [InlineData(16, -1, 3)]
    [InlineData(18, -1, 5)]
    public void LevelsPlayTheirSlotsThenTheTailRepeats(int levelNo, int repeatStart, int slot)
    {
        Assert.Equal($"s{slot}", List(11).GetScene(levelNo, repeatStart));
        Assert.Empty(log.Lines);
    }

    // Level numbers come from the save file; a bad one still plays a real scene and says so.
    [Theory]
    [InlineData(11, 0, 5, 1)]
    [InlineData(11, -7, 5, 1)]
    [InlineData(11, int.MinValue, 5, 1)]
    [InlineData(11, 11, 11, 6)]
    [InlineData(11, 11, 40, 6)]
    [InlineData(11, 12, -3, 7)]
    [InlineData(11, 12, 0, 7)]
    [InlineData(2, 5, -1, 1)]
    public void InvalidInputsGiveAValidSlotAndALogLine(int slots, int levelNo, int repeatStart, int slot)
    {
        // Levels below 1 count as level 1. A start outside the levels acts like -1: level 12 gives
        // 3 + 12 % 8 = 7.
        Assert.Equal($"s{slot}", List(slots).GetScene(levelNo, repeatStart));
        Assert.Single(log.Lines);
    }

    /// <summary>
    /// One slot is as bad as none, because levels begin at slot 1.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void AListWithoutLevelsGivesNoSceneAndALogLine(int slots)
    {
        Assert.Equal(string.Empty, List(slots).GetScene(1, 5));
        Assert.Single(log.Lines);
    }

    [Fact]
    public void ChangeLevelOrderMakesANewListAndLeavesThisOne()
    {
        var list = new SceneListScriptable { scenes = [new SceneRef(), new SceneRef { scenePath = "a" }, new SceneRef { scenePath = "b" }, new SceneRef { scenePath = "c" }] };

        // Each number names the old slot that fills the next place, counting from slot 1; slot 0
        // stays put.
        var reordered = list.ChangeLevelOrder([3, 1, 2]);

        Assert.Equal(["", "c", "a", "b"], reordered.scenes.Select(s => s.scenePath));
        Assert.Equal(["", "a", "b", "c"], list.scenes.Select(s => s.scenePath));
        // Old slot 3 arrives in slot 1 as a separate object; a shared one would let an edit to one
        // list change the other.
        Assert.NotSame(list.scenes[3], reordered.scenes[1]);
    }
}
