/*
 * Checks that a PreferenceStore carries typed values through a save and a reopen, and how it
 * behaves when its file is corrupt, is not a regular file or cannot be written. Each test works in
 * a temporary folder of its own. The constructor silences the static log's standard-error output
 * and subscribes Capture, which gathers the messages naming that folder; Dispose undoes both and
 * then deletes the folder. The last test goes through the static Preferences and DataFolder rather
 * than a store it makes itself.
 */
using EmberWings.Engine;

namespace Engine.Tests;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly TempFolder temp = new();
    private readonly List<(LogLevel Level, string Message)> logged = [];
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the switch as it was
    /// before the test turned it off, ready for Dispose to put back.
    /// </summary>
    private readonly bool wroteToStandardError = Log.WriteToStandardError;

    public PreferenceStoreTests()
    {
        Log.WriteToStandardError = false;
        Log.MessageLogged += Capture;
    }

    public void Dispose()
    {
        Log.MessageLogged -= Capture;
        Log.WriteToStandardError = wroteToStandardError;
        temp.Dispose();
    }

    /// <summary>
    /// TempFolder creates its root but not this "data" folder, so a test that plants a file here
    /// must create the folder first; the round-trip test leaves that to the store.
    /// </summary>
    private string StorePath => temp.Combine("data", PreferenceStore.FileName);

    [Fact]
    public void ValuesSurviveASaveAndReopen()
    {
        var store = new PreferenceStore(StorePath);
        // Opening a store must not create its file; that waits for Save.
        Assert.False(File.Exists(StorePath));
        store.SetInt("com.koringames.devuivisible", 1);
        store.SetInt("min", int.MinValue);
        store.SetFloat("volume", 0.1f);
        store.SetFloat("max", float.MaxValue);
        // JSON has no number for NaN or the infinities, so these two values show that the store
        // still gets them through its file.
        store.SetFloat("nan", float.NaN);
        store.SetFloat("inf", float.NegativeInfinity);
        store.SetString("name", "Ace \"Red\" Flügel\n✈");
        store.SetString("", "empty key");
        store.SetString("../../outside", "keys are data"); // never a path
        store.SetInt("replaced", 3);
        store.SetString("replaced", "now text");
        store.SetInt("deleted", 4);
        store.DeleteKey("deleted");

        Assert.True(store.Save());
        var reopened = new PreferenceStore(StorePath);

        Assert.Equal(1, reopened.GetInt("com.koringames.devuivisible"));
        Assert.Equal(int.MinValue, reopened.GetInt("min"));
        Assert.Equal(0.1f, reopened.GetFloat("volume"));
        Assert.Equal(float.MaxValue, reopened.GetFloat("max"));
        Assert.True(float.IsNaN(reopened.GetFloat("nan")));
        Assert.Equal(float.NegativeInfinity, reopened.GetFloat("inf"));
        Assert.Equal("Ace \"Red\" Flügel\n✈", reopened.GetString("name"));
        Assert.Equal("empty key", reopened.GetString(""));
        Assert.Equal("keys are data", reopened.GetString("../../outside"));
        Assert.Equal("now text", reopened.GetString("replaced"));
        Assert.Equal(-1, reopened.GetInt("replaced", -1)); // another type reads as absent
        Assert.False(reopened.HasKey("deleted"));
        Assert.Equal(7, reopened.GetInt("deleted", 7));
        // The store's file must be the one file left in the folder, so a leftover temporary file
        // or a .corrupt copy would fail here.
        Assert.Equal([StorePath], Directory.GetFiles(Path.GetDirectoryName(StorePath)!));
        Assert.Empty(logged);
    }

    /// <summary>
    /// Rows cover text that is not JSON, a root or section that is not an object, and values of the
    /// wrong kind, such as 1.5 under int or a quoted number under float.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("")]
    [InlineData("{\"int\": {\"a\": 1")] // cut off mid-write
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"int\": {\"a\": \"one\"}}")]
    [InlineData("{\"int\": {\"a\": 1.5}}")]
    [InlineData("{\"float\": {\"f\": true}}")]
    [InlineData("{\"float\": {\"f\": \"1.5\"}}")]
    [InlineData("{\"string\": [\"s\"]}")]
    public void CorruptFileGivesAnEmptyStoreALogLineAndAKeptCopy(string content)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(StorePath)!);
        File.WriteAllText(StorePath, content);

        var store = new PreferenceStore(StorePath);

        // These are the keys and text the rows use; none may be readable, so a file that fails is
        // not loaded in part.
        Assert.False(store.HasKey("a") || store.HasKey("f") || store.HasKey("s"));
        var (level, message) = Assert.Single(logged);
        Assert.Equal(LogLevel.Error, level);
        Assert.Contains(StorePath, message);
        Assert.Contains(".corrupt", message);
        Assert.Equal(content, File.ReadAllText(StorePath + ".corrupt"));

        store.SetInt("a", 2);
        Assert.True(store.Save());
        Assert.Equal(2, new PreferenceStore(StorePath).GetInt("a"));
        // Neither the save nor the reopen may touch the copy: by then the main file is valid, so
        // there is nothing new to set aside.
        Assert.Equal(content, File.ReadAllText(StorePath + ".corrupt"));
    }

    /// <summary>
    /// The layout text picks the arm of the switch below, with the third row falling to default;
    /// logs is text that an error message must contain.
    /// </summary>
    [Theory]
    [InlineData("a pipe", "is not a regular file")]
    [InlineData("a link out of the data folder", "outside the data folder")]
    [InlineData("a corrupt file, and a link out where its copy goes", ".corrupt")]
    public void WhatStandsInTheFilesPlaceIsNeitherOpenedNorWrittenThrough(string layout, string logs)
    {
        // Windows has no named pipes at ordinary file paths and restricts the making of symbolic
        // links, so there the test ends early and counts as passed.
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        var outside = temp.Combine("outside.json");
        File.WriteAllText(outside, """{"int": {"kept": 1}}""");
        Directory.CreateDirectory(Path.GetDirectoryName(StorePath)!);
        using var pipes = new NamedPipes();
        switch (layout)
        {
            case "a pipe":
                pipes.Make(StorePath);
                break;
            case "a link out of the data folder":
                File.CreateSymbolicLink(StorePath, outside);
                break;
            default:
                File.WriteAllText(StorePath, "not json");
                File.CreateSymbolicLink(StorePath + ".corrupt", outside);
                break;
        }

        // Opening a pipe to read blocks until a writer appears, so the guard is set before the
        // store is made and could hang.
        pipes.Guard(TimeSpan.FromSeconds(20));
        var store = new PreferenceStore(StorePath);

        // The key "kept" exists in the outside file alone, so finding it would mean the link had
        // been followed.
        Assert.False(store.HasKey("kept"));
        Assert.Contains(logged, l => l.Level == LogLevel.Error && l.Message.Contains(logs, StringComparison.Ordinal));
        store.SetInt("a", 2);
        Assert.True(store.Save());
        Assert.Equal(2, new PreferenceStore(StorePath).GetInt("a"));
        // Unchanged text shows that neither the save nor the copying of a corrupt file wrote
        // through a link.
        Assert.Equal("""{"int": {"kept": 1}}""", File.ReadAllText(outside));
    }

    [Fact]
    public void UnknownSectionsAreIgnored()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(StorePath)!);
        File.WriteAllText(StorePath, "{\"int\": {\"a\": 1}, \"colour\": {\"sky\": [1, 2]}}");

        Assert.Equal(1, new PreferenceStore(StorePath).GetInt("a"));
        Assert.Empty(logged);
    }

    [Fact]
    public void SaveThatCannotWriteReportsFailureAndLogs()
    {
        // A file where the data folder should be: the folder cannot be made.
        var blocked = temp.Combine("blocked");
        File.WriteAllText(blocked, "in the way");
        var store = new PreferenceStore(Path.Combine(blocked, PreferenceStore.FileName));
        store.SetInt("a", 1);

        Assert.False(store.Save());

        // Exactly one entry for both the opening and the save: the failed save accounts for the
        // error, and opening adds none.
        var (level, message) = Assert.Single(logged);
        Assert.Equal(LogLevel.Error, level);
        Assert.Contains(blocked, message);
    }

    [Fact]
    public void HostsStoreLivesInItsDataFolderAndFollowsIt()
    {
        var first = temp.Combine("first");
        var second = temp.Combine("second");
        using var host = new HeadlessHost();

        DataFolder.SetOverride(first);
        Preferences.SetString("device", "abc");
        Assert.True(Preferences.Save());
        Assert.True(File.Exists(Path.Combine(first, PreferenceStore.FileName)));

        // The key was saved under the first folder, so it must vanish here and return below,
        // without any call to reload.
        DataFolder.SetOverride(second);
        Assert.False(Preferences.HasKey("device"));

        DataFolder.SetOverride(first);
        Assert.Equal("abc", Preferences.GetString("device"));
    }

    /// <summary>
    /// The log is static and may carry messages from elsewhere, so only those naming this test's
    /// folder, which has a fresh GUID in its name, are kept.
    /// </summary>
    private void Capture(LogLevel level, string message, string? stackTrace)
    {
        if (message.Contains(temp.Root, StringComparison.Ordinal))
        {
            logged.Add((level, message));
        }
    }
}
