/*
 * Runs the headless game against prepared data folders and compares the result with a table of
 * expectations. The test theory receives only a case name, looks up its Case, lets that case
 * arrange files, links or pipes through Layout, and then snapshots the folder outside. After the
 * boot, the quit and the wait for background work, it checks the loaded money, the files, the log
 * and that same snapshot. The order matters: a snapshot taken before the arranging or after the
 * start would no longer isolate what the run changed.
 */
using EmberWings.App;
using EmberWings.Engine;
using Game.Boot;
using Game.Save;
using Korin.Save;
using TestSupport;

namespace App.Tests;

/// <summary>
/// Data folders as someone may leave them for the game: links in every place the game reads or writes, pipes
/// and endless devices where its files belong, a damaged only save. Each case starts the game as the program
/// does, plays the boot into the first mission, quits, and checks what loaded, what was written and logged,
/// and that nothing outside the data folder changed.
/// </summary>
public sealed class DataFolderLayoutTests : IDisposable
{
    /// <summary>
    /// Relative to the data folder, with a closing slash so that a file name can be appended
    /// directly.
    /// </summary>
    private const string Save = "KorinGames/player_data/";
    /// <summary>
    /// Lacks its closing brace, which makes it a record cut short. The NaN case replaces the only
    /// "12" in it with "NaN}", giving a closed object whose currency is NaN; another "12" in this
    /// text would be replaced too.
    /// </summary>
    private const string Damaged = """{"currentFileIdx":2,"saveCounter":9,"currency":12""";
    /// <summary>
    /// Its currency of 777 is expected by no case, so a game that read the record through a link
    /// leading out would fail on the loaded amount.
    /// </summary>
    private const string OutsideSave = """{"currentFileIdx":1,"saveCounter":3,"lastUnlockedLevel":1,"currency":777}""";

    /// <summary>
    /// Keyed by the name the theory passes in. Names are more than labels: those starting with "the
    /// only save" are allowed a corruption message in the log.
    /// </summary>
    private static readonly Dictionary<string, Case> cases = new()
    {
        ["nothing there yet"] = new(_ => { }, Loads: 0, Writes: [Save + "player_data_1.data", "Analytics/analytics.jsonl"]),

        ["the write check's name is a link out"] = new(
            l => l.Link(".emberwings-write-check", l.Victim),
            Loads: 0,
            Writes: [Save + "player_data_1.data"]),

        ["the Analytics folder is a link out"] = new(
            l => l.Link("Analytics", l.Outside("elsewhere")),
            Loads: 0,
            Writes: [Save + "player_data_1.data"],
            Logs: "[ServiceRecorder]"),

        ["the analytics file is a link out"] = new(
            l => l.Link("Analytics/analytics.jsonl", l.Victim),
            Loads: 0,
            Writes: [Save + "player_data_1.data"],
            Logs: "outside the data folder"),

        ["the analytics file is a pipe"] = new(
            l => l.Pipe("Analytics/analytics.jsonl"),
            Loads: 0,
            Writes: [Save + "player_data_1.data"],
            Logs: "analytics.jsonl\" is not a regular file"),

        ["KorinGames is a link out"] = new(
            l => l.Link("KorinGames", l.Outside("KorinGames")),
            Loads: 0,
            Writes: [],
            NotWritten: [Save + "player_data_2.data"],
            Logs: "player_data are not read"),

        ["the record's folder is a link out"] = new(
            l => l.Link("KorinGames/player_data", l.Outside("KorinGames/player_data")),
            Loads: 0,
            Writes: [],
            NotWritten: [Save + "player_data_2.data"],
            Logs: "player_data are not read"),

        ["a save slot is a link out"] = new(
            l => l.Link(Save + "player_data_1.data", l.Outside("KorinGames/player_data/player_data_1.data")),
            Loads: 0,
            Writes: [Save + "player_data_1.data"],
            Logs: "player_data_1.data\" is a link to"),

        ["a save slot linked inside the folder is read"] = new(
            l =>
            {
                // The amount 555 proves that the linked file was read, as an absent record gives
                // 0. The record names slot 1, and the save that follows is expected in slot 2, so
                // the linked slot is not the one written.
                l.File("backup/kept.data", """{"currentFileIdx":1,"saveCounter":4,"currency":555}""");
                l.Link(Save + "player_data_1.data", l.Data("backup/kept.data"));
            },
            Loads: 555,
            Writes: [Save + "player_data_2.data"]),

        ["the remote configuration is a pipe"] = new(
            l => l.Pipe("remote_config.json"),
            Loads: 0,
            Writes: [Save + "player_data_1.data"],
            Logs: "remote_config.json\" is not a regular file"),

        ["the remote configuration is a link to an endless device"] = new(
            l => l.Link("remote_config.json", "/dev/zero"),
            Loads: 0,
            Writes: [Save + "player_data_1.data"],
            Logs: "remote_config.json\" is a link to \"/dev/zero\""),

        ["the remote configuration is far too large"] = new(
            l => l.File("remote_config.json", "{\"fppi\":\"" + new string('9', 2 * 1024 * 1024) + "\"}"),
            Loads: 0,
            Writes: [Save + "player_data_1.data"],
            Logs: "larger than"),

        ["the ad settings are a pipe"] = new(
            l => l.Pipe("ad_settings.json"),
            Loads: 0,
            Writes: [Save + "player_data_1.data"],
            Logs: "The ad settings are not read"),

        ["the ad settings are a link out"] = new(
            l => l.Link("ad_settings.json", l.Victim),
            Loads: 0,
            Writes: [Save + "player_data_1.data"],
            Logs: "The ad settings are not read"),

        ["the developer settings are a pipe"] = new(
            l => l.Pipe("developer_settings.json"),
            Loads: 0,
            Writes: [Save + "player_data_1.data"],
            Logs: "The developer settings are not read"),

        ["the only save is cut short"] = new(
            l => l.File(Save + "player_data_2.data", Damaged),
            Loads: 0,
            Writes: [Save + "player_data_1.data", Save + "player_data_2.data.damaged"],
            Logs: "it is kept as",
            Keeps: Save + "player_data_2.data.damaged"),

        ["the only save holds NaN"] = new(
            l => l.File(Save + "player_data_2.data", Damaged.Replace("12", "NaN}", StringComparison.Ordinal)),
            Loads: 0,
            Writes: [Save + "player_data_1.data", Save + "player_data_2.data.damaged"],
            Logs: "it is kept as",
            Keeps: Save + "player_data_2.data.damaged"),
    };

    private readonly TempFolder sandbox = new("ew-layout-");
    private readonly LogCapture log = new();

    /// <summary>
    /// Runs once, before the first instance is made, so the cases share one startup.
    /// </summary>
    static DataFolderLayoutTests() => GameStartup.Run();

    /// <summary>
    /// Only the names are handed over, which keeps each case a plain string in the test list; the
    /// delegates stay in the table.
    /// </summary>
    public static TheoryData<string> CaseNames => new(cases.Keys);

    private string DataRoot => sandbox.Combine("data");

    /// <summary>
    /// A sibling of the data folder, so "../outside/" from there leads here.
    /// </summary>
    private string OutsideRoot => sandbox.Combine("outside");

    public void Dispose()
    {
        log.Dispose();
        sandbox.Dispose();
    }

    [SkippableTheory]
    [MemberData(nameof(CaseNames))]
    public void TheGameReadsAndWritesOnlyItsOwnFilesAndSaysWhatItLeftAlone(string name)
    {
        Skip.If(OperatingSystem.IsWindows(), "links and pipes are made the Unix way here");
        var expected = cases[name];
        Directory.CreateDirectory(DataRoot);
        var layout = new Layout(DataRoot, OutsideRoot);
        // Layout.File resolves its path from the data folder, so the leading "../outside/" puts
        // these two files beside it. They exist in each case, whether or not a link points at
        // them.
        layout.File("../outside/victim.txt", "precious");
        layout.File("../outside/KorinGames/player_data/player_data_1.data", OutsideSave);
        Directory.CreateDirectory(layout.Outside("elsewhere"));
        using var pipes = new NamedPipes();
        // Must be set before Arrange, because Layout.Pipe uses it without a null check.
        layout.Pipes = pipes;
        expected.Arrange(layout);
        var outsideBefore = Snapshot(OutsideRoot);
        // Remembered before the run, because only an Analytics folder that the game itself made
        // has its access rights checked below. A case that puts a pipe in the folder or links it
        // elsewhere counts as laid out.
        var analyticsLaidOut = Directory.Exists(layout.Data("Analytics"));

        // Comes before the first game code that looks at the folder, since opening a pipe with
        // nobody at its other end can block the test.
        pipes.Guard(TimeSpan.FromSeconds(30));
        // Null means that the folder was accepted; a string would be the reason for refusing it.
        Assert.Null(DataDirectory.TryResolve(DataRoot, out var dataDirectory));
        long loaded;
        using (var host = new HeadlessHost())
        {
            GameStart.Prepare(host.Engine, new AppOptions { Headless = true, Seed = 5 }, dataDirectory);
            GameStart.OpenFirstScene(host.Engine, GameScenes.First);
            // Read before the frame loop, so that money earned or spent during those frames cannot
            // blur what was loaded.
            loaded = SaveUtils.Load<PlayerData>().currency;
            // Stops as soon as the first scene is left, or after 900 steps of 1/60 second, which
            // is 15 seconds of game time. The check below tells the two endings apart and prints
            // the log when the boot got stuck.
            for (var frame = 0; frame < 900 && Scenes.Active.Name == GameScenes.First; frame++)
            {
                host.Run(1, 1f / 60f);
            }

            // Half a second more of game time in the new scene before the quit.
            host.Run(30, 1f / 60f);
            Assert.True(GameScenes.First != Scenes.Active.Name, string.Join("\n", log.Lines));
            // The quit and the wait both happen inside the using block, so the host still exists
            // while a background thread may be recording.
            host.Engine.NotifyQuit();
            WaitForServiceThreads();
        }

        Assert.Equal(expected.Loads, loaded);
        Assert.Equal(outsideBefore, Snapshot(OutsideRoot));
        Assert.Equal("precious", File.ReadAllText(layout.Victim));
        Assert.All(expected.Writes, path => Assert.True(File.Exists(layout.Data(path)), $"{path} was written"));
        // Where a parent folder is a link out, this path leads through it. Slot 2 is the one a
        // game that had loaded the outside record from slot 1 would write next.
        Assert.All(expected.NotWritten, path => Assert.False(File.Exists(layout.Data(path)), $"{path} was written"));
        if (expected.Logs is { } line)
        {
            Assert.Contains(log.Lines, l => l.Contains(line, StringComparison.Ordinal));
        }

        // No error line may mention an exception, in any case. "File Corrupted" is tolerated only
        // for the cases that lay out a damaged save, recognised by the start of their name, so
        // renaming those changes what is accepted.
        Assert.DoesNotContain(log.Errors, e => e.Contains("Exception", StringComparison.Ordinal)
            || (e.Contains("File Corrupted", StringComparison.Ordinal) && !name.StartsWith("the only save", StringComparison.Ordinal)));
        if (expected.Keeps is { } kept)
        {
            // Cutting the last two characters removes the "12", leaving the text up to "currency":
            // as the part that the cut-short and the NaN record have in common.
            Assert.StartsWith(Damaged[..^2], File.ReadAllText(layout.Data(kept)), StringComparison.Ordinal);
        }

        // The pattern needs a dash after "check", so the link laid out under the bare name does
        // not count as a leftover.
        Assert.Empty(Directory.GetFiles(DataRoot, ".emberwings-write-check-*"));
        // Applies only to a real folder made during the run, which must be open to its owner alone
        // (mode 700).
        if (!analyticsLaidOut && new DirectoryInfo(layout.Data("Analytics")) is { Exists: true, LinkTarget: null } analytics)
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, analytics.UnixFileMode);
        }
    }

    // The analytics' dependency check completes on a pool thread and may still record meanwhile.
    private static void WaitForServiceThreads()
    {
        // Inactive objects are searched too, so a handler that is switched off is still found.
        // With no handler or no check under way there is nothing to wait for.
        var firebase = Scenes.FindBehaviour<SDK.FirebaseAnalyticsHandler>(includeInactive: true);
        if (firebase?.DependencyCheck is { } check)
        {
            // Gives up after ten seconds without failing; the caller's checks then run on whatever
            // has been written.
            SpinWait.SpinUntil(() => check.IsCompleted, TimeSpan.FromSeconds(10));
        }
    }

    /// <summary>Every entry under a folder, links not followed: a file's text, a link's target, or what else it is.</summary>
    private static SortedDictionary<string, string> Snapshot(string root)
    {
        var result = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var entry in new DirectoryInfo(root).EnumerateFileSystemInfos("*", SearchOption.AllDirectories))
        {
            var path = Path.GetRelativePath(root, entry.FullName);
            // The link test comes first: a link to a folder would otherwise be listed as a folder,
            // and a link to a file would be read through to its target.
            result[path] = entry.LinkTarget is { } target ? "-> " + target
                : entry is DirectoryInfo ? "<folder>"
                : File.ReadAllText(entry.FullName);
        }

        return result;
    }

    /// <param name="Loads">The money of the record the game plays on.</param>
    /// <param name="Writes">Paths under the data folder that exist after the run.</param>
    /// <param name="NotWritten">Paths under the data folder that must not exist after it.</param>
    /// <param name="Logs">A part of a line the run logs.</param>
    /// <param name="Keeps">A path under the data folder that holds the damaged save whole after the run.</param>
    private sealed record Case(Action<Layout> Arrange, long Loads, string[] Writes, string[]? NotWritten = null, string? Logs = null, string? Keeps = null)
    {
        /// <summary>
        /// Replaces the property the record would generate, turning an omitted list into an empty
        /// one, over which Assert.All passes without a null check.
        /// </summary>
        public string[] NotWritten { get; } = NotWritten ?? [];
    }

    /// <summary>
    /// Lays out one case. Paths given to File, Link and Pipe count from the data folder, and
    /// missing parent folders are made first.
    /// </summary>
    private sealed class Layout(string dataRoot, string outsideRoot)
    {
        public NamedPipes? Pipes { get; set; }

        public string Victim => Outside("victim.txt");

        /// <summary>
        /// GetFullPath folds ".." away, so "../outside/victim.txt" becomes the path beside the data
        /// folder and its parent can be created as a plain path.
        /// </summary>
        public string Data(string path) => Path.GetFullPath(Path.Combine(dataRoot, path));

        public string Outside(string path) => Path.Combine(outsideRoot, path);

        public void File(string path, string content)
        {
            var full = Data(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            // The full name is needed because inside this class File means the method above.
            System.IO.File.WriteAllText(full, content);
        }

        public void Link(string path, string target)
        {
            // Only the link's own place is resolved from the data folder; the target is stored as
            // given, so callers pass absolute paths.
            var full = Data(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            System.IO.File.CreateSymbolicLink(full, target);
        }

        public void Pipe(string path)
        {
            var full = Data(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            Pipes!.Make(full);
        }
    }
}
