/*
 * Checks file access where a mistake costs the player data: replacing a file in one step, deleting
 * folders, and telling files, folders and links apart. Each test works in its own temporary
 * folder, which Dispose removes. AtomicFile.Write first fills a temporary file beside the target
 * and then puts it in the target's place. It can be given a way to open that temporary or a
 * callback for its stages, and the tests use these to fail or interfere at a chosen moment.
 * Listing the folder afterwards shows whether anything was left behind.
 */
using System.Text;
using EmberWings.Engine;

namespace Engine.Tests;

public sealed class FilesTests : IDisposable
{
    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    [Fact]
    public void WriteAllTextReplacesTheWholeFileAsUtf8WithoutAMarkAndLeavesNoTemporary()
    {
        var path = temp.Combine("record.data");
        Files.WriteAllText(path, "a much longer first version of the content");
        // Shorter than the first text, so writing over the old bytes without cutting the file
        // would leave a visible tail.
        Files.WriteAllText(path, "Flügel ✈ 翼");

        Assert.Equal("Flügel ✈ 翼", Files.ReadAllText(path));
        // GetBytes yields no byte order mark, so equal bytes mean the file has none either.
        Assert.Equal(Encoding.UTF8.GetBytes("Flügel ✈ 翼"), File.ReadAllBytes(path));
        Assert.Equal([path], Files.ListFiles(temp.Root));
    }

    [Theory]
    [InlineData(0)] // the temporary cannot even be created (no room, no rights)
    [InlineData(5)] // the disk fills up half way
    public void FailedWriteLeavesTheOldFileIntactAndCleansUp(int bytesBeforeFailure)
    {
        var path = temp.Combine("record.data");
        Files.WriteAllText(path, "old content");

        // The last argument opens the temporary. With 0 it throws at once; with 5 it hands out a
        // stream that fails during the first write.
        var e = Assert.Throws<IOException>(() =>
            AtomicFile.Write(path, Encoding.UTF8.GetBytes("new content that never lands"), name => FailingStream.Open(name, bytesBeforeFailure)));

        // The original error has to reach the caller, even though the temporary is cleaned up on
        // the way.
        Assert.Equal("disk full", e.Message);
        Assert.Equal("old content", Files.ReadAllText(path));
        Assert.Equal([path], Files.ListFiles(temp.Root));
    }

    [Fact]
    public void AWriteOfTheSameFileThatStartsWhileAnotherIsUnderWayLeavesOneWholeContent()
    {
        // Two copies of the game saving the same slot at once.
        var path = temp.Combine("record.data");
        Files.WriteAllText(path, "old content");
        var secondWroteMeanwhile = false;

        AtomicFile.Write(path, Encoding.UTF8.GetBytes("first writer's content"), stage =>
        {
            // Runs a complete second write while the first has only part of its temporary on disk.
            // Each write therefore needs a temporary of its own, or the two contents would mix.
            if (stage == AtomicFileStage.TemporaryPartlyWritten)
            {
                Files.WriteAllText(path, "second writer's content");
                Assert.Equal("second writer's content", Files.ReadAllText(path));
                secondWroteMeanwhile = true;
            }
        });

        // Without this check the test would also pass if the stage were never reported.
        Assert.True(secondWroteMeanwhile, "the first write never reached the point where the second one cuts in");
        // The write that finishes last wins, here the outer one, and its content is whole.
        Assert.Equal("first writer's content", Files.ReadAllText(path));
        Assert.Equal([path], Files.ListFiles(temp.Root));
    }

    [Fact]
    public void ALinkStandingWhereTheTemporaryGoesIsNeverWrittenThrough()
    {
        var outside = temp.Combine("outside.txt");
        File.WriteAllText(outside, "precious");
        Directory.CreateDirectory(temp.Combine("data"));
        var path = temp.Combine("data", "record.data");
        Files.WriteAllText(path, "old content");

        var planted = false;
        AtomicFile.Write(path, Encoding.UTF8.GetBytes("new content"), name =>
        {
            // Only the first call plants the link, so a further attempt to open a temporary finds
            // the way clear.
            if (!planted)
            {
                planted = true;
                File.CreateSymbolicLink(name, outside);
            }

            // The real opener meets the planted link. Following it would overwrite outside.txt,
            // which the checks below rule out, and the write must still succeed.
            return AtomicFile.OpenTemporary(name);
        });

        Assert.True(planted, "the write never opened a temporary to plant the link at");
        Assert.Equal("precious", File.ReadAllText(outside));
        Assert.Equal("new content", Files.ReadAllText(path));
    }

    [Fact]
    public void ListingSeparatesFilesFromRealSubfoldersAndSkipsFolderLinks()
    {
        var outside = temp.Combine("outside");
        Directory.CreateDirectory(outside);
        var folder = temp.Combine("data");
        // Creates both levels; deep must not turn up in the listing below, which covers one level
        // only.
        Files.CreateFolder(Path.Combine(folder, "a", "deep"));
        File.WriteAllText(Path.Combine(folder, "one.data"), "1");
        // A link to a folder counts neither as a file nor as a subfolder, so it appears in neither
        // list.
        Directory.CreateSymbolicLink(Path.Combine(folder, "link"), outside);

        Assert.True(Files.FolderExists(Path.Combine(folder, "a", "deep")));
        Assert.Equal([Path.Combine(folder, "one.data")], Files.ListFiles(folder));
        Assert.Equal([Path.Combine(folder, "a")], Files.ListSubfolders(folder));
    }

    [Fact]
    public void DeleteFolderRemovesEverythingInsideButNothingLinksPointTo()
    {
        var outside = temp.Combine("outside");
        Directory.CreateDirectory(outside);
        File.WriteAllText(Path.Combine(outside, "keep.txt"), "precious");
        var outsideFile = temp.Combine("keep-too.txt");
        File.WriteAllText(outsideFile, "also precious");

        var root = temp.Combine("KorinGames");
        var record = Path.Combine(root, "player_data");
        Directory.CreateDirectory(Path.Combine(record, "nested"));
        var readOnly = Path.Combine(record, "player_data_0.data");
        File.WriteAllText(readOnly, "{}");
        // Windows refuses to delete a read-only file, so the deletion has to deal with the
        // attribute first.
        File.SetAttributes(readOnly, FileAttributes.ReadOnly);
        File.WriteAllText(Path.Combine(record, "nested", "x.data"), "x");
        // Walking into this link would empty the folder outside the tree. The link itself must go,
        // and what it points to must stay.
        Directory.CreateSymbolicLink(Path.Combine(record, "folder-link"), outside);
        File.CreateSymbolicLink(Path.Combine(root, "file-link"), outsideFile);

        Files.DeleteFolder(root);

        Assert.False(Directory.Exists(root));
        Assert.Equal("precious", File.ReadAllText(Path.Combine(outside, "keep.txt")));
        Assert.Equal("also precious", File.ReadAllText(outsideFile));
    }

    [Fact]
    public void DeleteFolderOfALinkRemovesOnlyTheLink()
    {
        var outside = temp.Combine("outside");
        Directory.CreateDirectory(outside);
        File.WriteAllText(Path.Combine(outside, "keep.txt"), "precious");
        var link = temp.Combine("link");
        Directory.CreateSymbolicLink(link, outside);

        Files.DeleteFolder(link);
        // A folder that is not there is no error.
        Files.DeleteFolder(temp.Combine("never-existed"));

        // The link's target still exists, so a link left behind would show up here.
        Assert.False(Path.Exists(link));
        Assert.Equal("precious", File.ReadAllText(Path.Combine(outside, "keep.txt")));
    }

    [Fact]
    public void SetAttributesNormalMakesAReadOnlyFileWritable()
    {
        var path = temp.Combine("locked.data");
        File.WriteAllText(path, "x");
        File.SetAttributes(path, FileAttributes.ReadOnly);

        Files.SetAttributesNormal(path);

        // Writing and reading back is the check here, rather than looking at the attribute.
        Files.WriteAllText(path, "y");
        Assert.Equal("y", Files.ReadAllText(path));
    }

    [Theory]
    [InlineData("folder", FolderState.Folder)]
    [InlineData("missing", FolderState.Missing)]
    [InlineData("missing/below", FolderState.Missing)]
    [InlineData("file", FolderState.NotAFolder)]
    [InlineData("file/below", FolderState.Unreachable)]
    [InlineData("file/below/deeper", FolderState.Unreachable)]
    public void ProbeFolderTellsAFolderNotMadeYetFromOneThatCannotBe(string path, FolderState expected)
    {
        Directory.CreateDirectory(temp.Combine("folder"));
        File.WriteAllText(temp.Combine("file"), "x");

        // Below a missing folder one can still be made, so that counts as Missing. Below a plain
        // file nothing can be, so that is Unreachable. Splitting the path lets Combine join the
        // parts with the platform's own separator.
        Assert.Equal(expected, Files.ProbeFolder(temp.Combine(path.Split('/'))));
    }

    [Fact]
    public void CreateFolderMakesEveryNewLevelPrivateAndLeavesAnExistingOneAlone()
    {
        // Windows has no Unix file modes, and the calls below would throw there.
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        var existing = temp.Combine("existing");
        Directory.CreateDirectory(existing);
        // The bits are 755: the owner may do everything, others may read and enter. Set
        // explicitly, because the mode at creation depends on the process's umask.
        File.SetUnixFileMode(existing, (UnixFileMode)0b111_101_101);

        Files.CreateFolder(Path.Combine(existing, "a", "b"));

        Assert.Equal((UnixFileMode)0b111_101_101, File.GetUnixFileMode(existing));
        // New levels give rights to the owner only, and this holds for the one in between as well
        // as for the last.
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(Path.Combine(existing, "a")));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(Path.Combine(existing, "a", "b")));
    }

    [Theory]
    [InlineData("file", true)]
    [InlineData("link to file", true)]
    [InlineData("folder", false)]
    [InlineData("missing", false)]
    [InlineData("/dev/null", false)] // a device never blocks, but one like /dev/zero never ends
    [InlineData("link to device", false)]
    public void IsRegularFileFollowsLinksAndRefusesAnythingElse(string name, bool expected)
    {
        // Without this device, as on Windows, the cases cannot be set up and the test ends early.
        if (!File.Exists("/dev/null"))
        {
            return;
        }

        File.WriteAllText(temp.Combine("file"), "x");
        File.CreateSymbolicLink(temp.Combine("link to file"), temp.Combine("file"));
        Directory.CreateDirectory(temp.Combine("folder"));
        File.CreateSymbolicLink(temp.Combine("link to device"), "/dev/null");

        // Names with a leading slash are taken as they stand; the others lie in the temporary
        // folder.
        Assert.Equal(expected, Files.IsRegularFile(name.StartsWith('/') ? name : temp.Combine(name)));
    }

    [Theory]
    [InlineData("slot.data.123-4.tmp", "slot.data", 123)]
    [InlineData("a.b.c.7-0.tmp", "a.b.c", 7)]
    [InlineData("slot.data.tmp", null, 0)] // a plain stray, not one of ours
    [InlineData("slot.data.12a-4.tmp", null, 0)]
    [InlineData("slot.data.-4.tmp", null, 0)]
    [InlineData("slot.data.4-.tmp", null, 0)]
    [InlineData("slot.data.99999999999-1.tmp", null, 0)]
    [InlineData("slot.data.1-2.tmp.bak", null, 0)]
    public void ATemporaryNameGivesBackItsTargetAndItsWriter(string name, string? target, int writer)
    {
        // A name is the target, a dot, the writer's process id, a dash, a number and .tmp. The
        // target may contain dots itself, so a.b.c.7-0.tmp gives a.b.c and 7. An id of 99999999999
        // does not fit an int and is refused.
        var parsed = AtomicFile.TryParseTemporary(temp.Combine(name), out var parsedTarget, out var parsedWriter);

        Assert.Equal(target is not null, parsed);
        // A refused name must also leave its outputs at null and 0.
        Assert.Equal((target is null ? null : temp.Combine(target), writer), (parsedTarget, parsedWriter));
    }

    [Fact]
    public void TheTemporaryOfARunningWriteNamesItsTargetAndThisProcess()
    {
        var path = temp.Combine("record.data");
        var seen = new List<(bool, string?, int)>();

        AtomicFile.Write(path, Encoding.UTF8.GetBytes("content"), stage =>
        {
            // The target does not exist beforehand, so the one file in the folder at each reported
            // stage is the temporary, before it takes the target's place.
            var temporary = Assert.Single(Files.ListFiles(temp.Root));
            seen.Add((AtomicFile.TryParseTemporary(temporary, out var target, out var writer), target, writer));
        });

        // The id in the name is that of the running process, and the target comes back as the full
        // path.
        Assert.All(seen, s => Assert.Equal((true, path, Environment.ProcessId), s));
    }

    /// <summary>A temporary file that takes a few bytes and then reports a full disk.</summary>
    private sealed class FailingStream(FileStream inner, int bytesBeforeFailure) : Stream
    {
        /// <summary>
        /// With 0 bytes it fails before a file exists; otherwise it creates a real file, so there
        /// is something to clean up.
        /// </summary>
        public static FailingStream Open(string path, int bytesBeforeFailure)
        {
            if (bytesBeforeFailure == 0)
            {
                throw new IOException("disk full");
            }

            return new FailingStream(new FileStream(path, FileMode.Create, FileAccess.Write), bytesBeforeFailure);
        }

        public override bool CanRead => false;

        public override bool CanSeek => false;

        public override bool CanWrite => true;

        public override long Length => inner.Length;

        public override long Position
        {
            get => inner.Position;
            set => throw new NotSupportedException();
        }

        /// <summary>
        /// Forwards to the span overload, so both ways of writing fail alike.
        /// </summary>
        public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

        /// <summary>
        /// Lets the first bytes through and flushes them, so a partial file really is on disk, then
        /// throws. With a limit of 5, only "new c" arrives. It throws even if the buffer fits
        /// within the limit.
        /// </summary>
        public override void Write(ReadOnlySpan<byte> buffer)
        {
            inner.Write(buffer[..Math.Min(buffer.Length, bytesBeforeFailure)]);
            inner.Flush();
            throw new IOException("disk full");
        }

        public override void Flush() => inner.Flush();

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        /// <summary>
        /// Closes the real file along with the wrapper; on Windows the temporary could not be
        /// deleted while this handle is open.
        /// </summary>
        protected override void Dispose(bool disposing)
        {
            if (disposing)
            {
                inner.Dispose();
            }

            base.Dispose(disposing);
        }
    }
}
