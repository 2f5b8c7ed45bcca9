/*
 * Tests the developer log file: when it starts, what bytes a message becomes, how it copes with
 * many threads, and how it rolls over. Each test builds a MenuRig over a fresh data folder. In a
 * development run Logger.Init opens the file at once; otherwise the file waits for the login.
 * Messages then arrive through Log, or straight through Logger.OnLogMessageReceived where the
 * stack text matters.
 */
using System.Text;
using DeveloperMenu.Tests.Support;
using EmberWings.Engine;
using Korin.DevelopmentUI;

namespace DeveloperMenu.Tests;

public sealed class LoggerTests
{
    [Fact]
    public void ALockedDeviceWritesNothingAndTheFileStartsAtTheLogin()
    {
        using var rig = new MenuRig();
        Logger.Init();
        Log.Info("before the login");
        // Outside a development run Init leaves the logger off, and not even the folder is made.
        Assert.False(Logger.Initialized);
        Assert.False(Directory.Exists(Path.Combine(rig.DataRoot, "KorinGames", "Logs")));

        rig.OpenLoginField();
        rig.Type(MenuRig.RightPassword);
        Log.Info("after the login");

        var lines = File.ReadAllLines(Path.Combine(rig.DataRoot, "KorinGames", "Logs", "log.txt"));
        // "before the login" is missing because messages from the locked time are not saved up for
        // later.
        Assert.Equal(["[Logger] Init", "after the login"], lines.Where(l => l.Length > 0));
    }

    /// <summary>
    /// Columns are message, stack and the expected bytes as text. A stack without a final line feed
    /// gets one, and an empty stack adds nothing. In the last row the line break inside the message
    /// is written as visible \r\n, so the forged "[Logger] Init" stays in the middle of a line.
    /// </summary>
    public static TheoryData<string, string, string> Messages() => new()
    {
        { "plain", string.Empty, "plain\n" },
        { "boom", "at A()\nat B()\n", "boom\nat A()\nat B()\n" },
        { "boom", "at A()\nat B()", "boom\nat A()\nat B()\n" },
        { "referrer=utm\r\n[Logger] Init", string.Empty, "referrer=utm\\r\\n[Logger] Init\n" },
    };

    [Theory]
    [MemberData(nameof(Messages))]
    public void EachMessageIsItsTextALineFeedAndItsStackAndNoTextForgesALine(string message, string stack, string written)
    {
        using var rig = new MenuRig(development: true);
        Logger.Init();
        var file = Logger.LogFilePath!;
        // Init has already written to the file, so only the bytes after this length belong to the
        // message under test.
        var before = File.ReadAllBytes(file).Length;

        Logger.OnLogMessageReceived(message, stack, LogLevel.Error);

        Assert.Equal(written, Encoding.UTF8.GetString(File.ReadAllBytes(file)[before..]));
    }

    [Fact]
    public void EightThreadsLoggingAtOnceLoseNoLineAndMixNone()
    {
        using var rig = new MenuRig(development: true);
        Logger.Init();
        var threads = Enumerable.Range(0, 8).Select(t => new Thread(() =>
        {
            for (var i = 0; i < 500; i++)
            {
                // Every thread repeats its own letter 40 times, so a line mixed from two threads
                // would not match any expected one.
                Log.Info($"thread {t} line {i} {new string((char)('a' + t), 40)}");
            }
        })).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());

        var lines = File.ReadAllLines(Logger.LogFilePath!).Where(l => l.StartsWith("thread ", StringComparison.Ordinal)).ToList();
        var expected = Enumerable.Range(0, 8).SelectMany(t => Enumerable.Range(0, 500).Select(i => $"thread {t} line {i} {new string((char)('a' + t), 40)}"));
        // The threads interleave freely, so both sides are sorted; all 4000 lines must be there,
        // each once.
        Assert.Equal(expected.Order(StringComparer.Ordinal), lines.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void TheFileRollsOverOnceAtItsCapAndTheSnapshotHoldsBothPartsInOrder()
    {
        using var rig = new MenuRig(development: true);
        Logger.Init();
        // At roughly thirty bytes a line, the loop writes about three times this cap. Two parts
        // cannot hold that, so the oldest lines have to be dropped.
        Logger.SetMaxFileBytes(1000);
        for (var i = 0; i < 100; i++)
        {
            Log.Info($"line {i:000} ....................");
        }

        var folder = Logger.LogFolderPath!;
        Assert.True(new FileInfo(Path.Combine(folder, "log.txt")).Length <= 1000);
        Assert.True(new FileInfo(Path.Combine(folder, "log.1.txt")).Length <= 1000);
        Assert.Equal(["log.1.txt", "log.txt"], Directory.GetFiles(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal));

        var kept = Encoding.UTF8.GetString(Logger.Snapshot()!).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal("line 099 ....................", kept[^1]);
        // How many lines survive is left open, but they must be the latest ones without a gap: if
        // 40 were kept, they would be 060 to 099.
        Assert.Equal(Enumerable.Range(100 - kept.Length, kept.Length).Select(i => $"line {i:000} ...................."), kept);
    }
}
