/*
 * Runs a table of named cases through one theory. A case's Arrange action lays out files through
 * Layout, then the test takes a snapshot, loads, renames the record, saves and takes a second
 * snapshot. The difference between the two must be exactly the slot file the case says is written
 * plus the files it marks as gone. A last load after SaveUtils.Reset shows what a restart would
 * find.
 */
using System.Globalization;
using EmberWings.Engine;
using Korin.Save;

namespace Framework.Tests.Save;

/// <summary>
/// Save folders as players' machines leave them: clocks that jumped, a folder where a file belongs, rights
/// taken away, pipes, empty records and the leftovers of killed saves. Each case lays out its files, loads,
/// saves, and checks what loaded, what was written and that nothing else on disk changed.
/// </summary>
public sealed class AwkwardFolderTests : IDisposable
{
    /// <summary>
    /// Relative to the data folder and with forward slashes, the same form as the keys of Snapshot,
    /// so that the two can be compared.
    /// </summary>
    private const string Folder = "KorinGames/test_record/";
    private const string Gone = "gone";

    private static readonly DateTime earlier = new(2024, 5, 1, 10, 0, 0, DateTimeKind.Utc);
    private static readonly DateTime later = earlier.AddHours(1);
    /// <summary>
    /// Stands for a process that is not running, so temporaries carrying it count as left behind.
    /// </summary>
    private static readonly int deadWriter = int.MaxValue; // above any process id a system hands out

    /// <summary>
    /// The key is also the test's argument, and a key containing "pipe" is skipped on Windows. A
    /// repeated key would silently replace the earlier case.
    /// </summary>
    private static readonly Dictionary<string, Case> cases = new()
    {
        ["the clock was set back"] = new(
            layout =>
            {
                // The count outranks the file time: 6 beats 5 although it is an hour older. Slot 2
                // loaded, so the next save wraps to slot 0 with count 7.
                layout.Save("test_record_1.data", 5, "fifth", later);
                layout.Save("test_record_2.data", 6, "sixth", earlier);
            },
            Loads: "sixth",
            Writes: ("test_record_0.data", 7)),

        ["files from before the count"] = new(
            layout =>
            {
                // A count of 0 makes Layout.Save leave the field out, so the time decides, and the
                // first save from here carries count 1.
                layout.Save("test_record_1.data", 0, "older", earlier);
                layout.Save("test_record_2.data", 0, "newer", later);
            },
            Loads: "newer",
            Writes: ("test_record_0.data", 1)),

        ["the first counted save went back in time"] = new(
            layout =>
            {
                // A file with a count beats one without, even when the uncounted one is later.
                layout.Save("test_record_0.data", 0, "before the count", later);
                layout.Save("test_record_1.data", 1, "counted", earlier);
            },
            Loads: "counted",
            Writes: ("test_record_2.data", 2)),

        ["a folder stands in a slot"] = new(
            layout =>
            {
                // Slot 0 is next after slot 2 but is blocked by the folder. Two saves therefore
                // leave one write, in slot 1, with count 3.
                layout.Save("test_record_1.data", 1, "first", earlier);
                layout.Save("test_record_2.data", 2, "second", later);
                Directory.CreateDirectory(layout.InFolder("test_record_0.data"));
            },
            Loads: "second",
            Writes: ("test_record_1.data", 3),
            Saves: 2,
            Logs: (LogLevel.Error, "test_record_0.data\" cannot be replaced")),

        ["the folder cannot be listed"] = new(
            layout => layout.Save("test_record_1.data", 4, "progress", earlier),
            Loads: "new",
            Writes: null,
            Reloads: "progress",
            Unlistable: true,
            Logs: (LogLevel.Error, "cannot be listed")),

        ["a file stands where the folder goes"] = new(
            layout => layout.Raw("KorinGames/test_record", "not a folder"),
            Loads: "new",
            Writes: null,
            Logs: (LogLevel.Error, "is not a folder")),

        ["a file stands on the way to the folder"] = new(
            layout => layout.Raw("KorinGames", "not a folder either"),
            Loads: "new",
            Writes: null,
            Logs: (LogLevel.Error, "cannot be reached")),

        ["a named pipe in the folder"] = new(
            layout =>
            {
                layout.Save("test_record_1.data", 1, "first", earlier);
                // The pipe must be reported and passed over, while the regular file beside it
                // still loads.
                layout.Pipe("stray pipe");
            },
            Loads: "first",
            Writes: ("test_record_2.data", 2),
            Logs: (LogLevel.Warning, "stray pipe is not a regular file")),

        ["an empty record"] = new(
            layout => layout.Raw(Folder + "test_record_1.data", "{}"),
            Loads: "new",
            Writes: ("test_record_1.data", 1),
            Logs: (LogLevel.Warning, "test_record_1.data holds none of the fields of TestRecord")),

        ["temporaries of killed saves"] = new(
            layout =>
            {
                layout.Save("test_record_1.data", 1, "first", earlier);
                // Only this and the next file go: they belong to this record and carry the id of a
                // writer that is not running. The other three each miss one of these conditions,
                // hence the 2 in the expected log line.
                layout.Raw(Folder + $"test_record_2.data.{deadWriter}-1.tmp", "{\"name\":\"torn", Gone);
                layout.Raw(Folder + $"test_record_0.data.{deadWriter}-9.tmp", "{", Gone);
                layout.Raw(Folder + $"test_record_2.data.{Environment.ProcessId}-5.tmp", "a save under way"); // its writer runs
                layout.Raw(Folder + $"second_record_1.data.{deadWriter}-1.tmp", "another record's");
                layout.Raw(Folder + "test_record_2.data.tmp", "not a name the writer gives");
            },
            Loads: "first",
            Writes: ("test_record_2.data", 2),
            Logs: (LogLevel.Info, "Removed 2 temporary files of test_record")),
    };

    private readonly SaveFolderFixture fixture = new();

    /// <summary>
    /// Only names are passed to the theory; the test looks the Case up again.
    /// </summary>
    public static TheoryData<string> CaseNames => new(cases.Keys);

    public void Dispose() => fixture.Dispose();

    [SkippableTheory]
    [MemberData(nameof(CaseNames))]
    public void EachCaseLoadsWhatItCanWritesWhereItMayAndKeepsTheRest(string name)
    {
        var expected = cases[name];
        using var pipes = new NamedPipes();
        var layout = new Layout(fixture, pipes);
        Skip.If(OperatingSystem.IsWindows() && name.Contains("pipe", StringComparison.Ordinal), "no named pipes in folders here");
        expected.Arrange(layout);
        // Taken before the load, because loading may already remove temporaries, and that must
        // show up as a change.
        var before = Snapshot(pipes);

        // Opening a named pipe for reading can block until a writer appears, so the limit is set
        // before anything is loaded.
        pipes.Guard(TimeSpan.FromSeconds(20));
        TestRecord record;
        if (expected.Unlistable)
        {
            // Blocked only until the end of this block. The saves that follow find the folder
            // listable again and still must write nothing, which is why a restart gets "progress"
            // back.
            using var blocked = UnlistableFolder.TryCreate(fixture.RecordFolder("test_record"), out var whyNot);
            Skip.If(blocked is null, $"a folder cannot be made unlistable: {whyNot}");
            record = SaveUtils.Load<TestRecord>();
        }
        else
        {
            record = SaveUtils.Load<TestRecord>();
        }

        Assert.Equal(expected.Loads, record.name);
        Assert.DoesNotContain(fixture.Errors, e => e.StartsWith("File Corrupted", StringComparison.Ordinal));
        record.name = "saved";
        for (var i = 0; i < expected.Saves; i++)
        {
            SaveUtils.SaveAll();
        }

        // The pattern does not match null, so a case without an expected log line skips the check.
        if (expected.Logs is var (level, line))
        {
            Assert.Contains(fixture.Logged, l => l.Level == level && l.Message.Contains(line, StringComparison.Ordinal));
        }

        // Something stands in every case, so none of them is a first start.
        Assert.DoesNotContain(fixture.Logged, l => l.Message.Contains("No save folder", StringComparison.Ordinal));

        var after = Snapshot(pipes);
        // A path counts as changed when it was added, removed or has different content.
        var changed = before.Keys.Union(after.Keys)
            .Where(path => !before.TryGetValue(path, out var old) || !after.TryGetValue(path, out var now) || old != now)
            .Order(StringComparer.Ordinal)
            .ToArray();
        // For the killed saves this gives three paths: the two removed temporaries and slot 2.
        var expectedChanges = before.Where(e => layout.GoneFiles.Contains(e.Key)).Select(e => e.Key)
            .Concat(expected.Writes is var (file, _) ? [Folder + file] : [])
            .Order(StringComparer.Ordinal)
            .ToArray();
        Assert.Equal(expectedChanges, changed);
        // The comparison above would also accept a file that was merely altered, so absence is
        // checked separately.
        Assert.All(layout.GoneFiles, path => Assert.False(after.ContainsKey(path), path));
        if (expected.Writes is var (written, counter))
        {
            var text = after[Folder + written];
            Assert.Contains("\"name\":\"saved\"", text, StringComparison.Ordinal);
            // The comma after the number keeps a count of 7 from matching 70.
            Assert.Contains(string.Create(CultureInfo.InvariantCulture, $"\"saveCounter\":{counter},"), text, StringComparison.Ordinal);
        }

        // Drops the live record so that the next load reads the disk. Without an explicit Reloads
        // the result is "new" if nothing was written, otherwise "saved".
        SaveUtils.Reset();
        Assert.Equal(expected.Reloads ?? (expected.Writes is null ? "new" : "saved"), SaveUtils.Load<TestRecord>().name);
    }

    /// <summary>Every entry under the data folder by its path there: a file's text, or what else it is.</summary>
    private Dictionary<string, string> Snapshot(NamedPipes pipes)
    {
        var result = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var entry in new DirectoryInfo(fixture.DataRoot).EnumerateFileSystemInfos("*", SearchOption.AllDirectories))
        {
            // Windows separators are replaced so the keys match Folder and the paths given to Raw.
            var path = Path.GetRelativePath(fixture.DataRoot, entry.FullName).Replace('\\', '/');
            // Pipes are recognised before the read, since ReadAllText on one could hang.
            result[path] = entry is DirectoryInfo ? "<folder>" : pipes.Paths.Contains(entry.FullName) ? "<pipe>" : File.ReadAllText(entry.FullName);
        }

        return result;
    }

    /// <param name="Writes">The slot file the saves leave the record in and the count it carries; null when nothing may be written.</param>
    /// <param name="Reloads">The record a restart loads afterwards, when not the saved one (or a new one when nothing was written).</param>
    private sealed record Case(
        Action<Layout> Arrange,
        string Loads,
        (string File, long Counter)? Writes,
        int Saves = 1,
        string? Reloads = null,
        bool Unlistable = false,
        (LogLevel Level, string Text)? Logs = null);

    /// <summary>Lays out a case's files under the data folder, as earlier runs or the player left them.</summary>
    private sealed class Layout(SaveFolderFixture fixture, NamedPipes pipes)
    {
        public HashSet<string> GoneFiles { get; } = new(StringComparer.Ordinal);

        public string InFolder(string name) => Path.Combine(fixture.RecordFolder("test_record"), name);

        /// <summary>
        /// The slot is the sixth character from the end, just before ".data": '1' in
        /// test_record_1.data. Names passed here must therefore end in one digit and that
        /// extension.
        /// </summary>
        public void Save(string name, long counter, string recordName, DateTime written) =>
            fixture.WriteFile("test_record", name, counter == 0
                ? $$"""{"currentFileIdx":{{name[^6]}},"name":"{{recordName}}"}"""
                : $$"""{"currentFileIdx":{{name[^6]}},"saveCounter":{{counter}},"name":"{{recordName}}"}""", written);

        /// <param name="fate">"gone" when the load is expected to remove it.</param>
        public void Raw(string path, string content, string fate = "")
        {
            var full = Path.Combine(fixture.DataRoot, path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            File.WriteAllText(full, content);
            // Marks the path for the test's expectations only; nothing is deleted here.
            if (fate == Gone)
            {
                GoneFiles.Add(path);
            }
        }

        public void Pipe(string name)
        {
            // The folder may not exist yet when the pipe is the first thing laid out, and a pipe
            // needs one to stand in.
            Directory.CreateDirectory(fixture.RecordFolder("test_record"));
            pipes.Make(InFolder(name));
        }
    }
}
