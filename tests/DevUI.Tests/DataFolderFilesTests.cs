/*
 * Puts a symbolic link, a named pipe or an oversized file where the developer menu expects a file
 * of its own, then runs Logger.Init or DeveloperSettings.Load. The obstacle must be in place
 * before that call, and Place makes the links and pipes. The outcome is read from the captured log
 * and from a victim file in a second temp folder, outside the data folder. NamedPipes.Guard comes
 * right before the call because opening a pipe with no other end can block for good.
 */
using DeveloperMenu.Tests.Support;
using EmberWings.Engine;
using Korin.DevelopmentUI;

namespace DeveloperMenu.Tests;

/// <summary>
/// The developer menu's own files in the data folder, the settings it reads and the log it keeps, with
/// something else standing in their place: never opened if it could hang, never written through a link.
/// </summary>
public sealed class DataFolderFilesTests
{
    /// <summary>
    /// Text of the victim file. It turns the menu on, so settings read through the link would show
    /// up as DeveloperMenu being true.
    /// </summary>
    private const string Kept = "{\"DeveloperMenu\":\"true\"}";

    /// <summary>
    /// The log.1.txt row shows that a link in the place of the older part is enough to stop the
    /// log, even though log.txt itself is free.
    /// </summary>
    [SkippableTheory]
    [InlineData("log.txt", "a link out")]
    [InlineData("log.txt", "a pipe")]
    [InlineData("log.1.txt", "a link out")]
    public void ALogFileThatIsNotOursStaysAsItIsAndTheLogIsNotKept(string name, string what)
    {
        Skip.If(OperatingSystem.IsWindows(), "links and pipes are made the Unix way here");
        using var rig = new MenuRig(development: true);
        using var outside = new TempFolder("ew-outside-");
        var victim = outside.Combine("victim.txt");
        File.WriteAllText(victim, Kept);
        var folder = Path.Combine(rig.DataRoot, "KorinGames", "Logs");
        Directory.CreateDirectory(folder);
        using var pipes = new NamedPipes();
        Place(Path.Combine(folder, name), what, victim, pipes);
        // Opened before Logger.Init so that the warning from Init is caught.
        using var log = new LogCapture();

        pipes.Guard(TimeSpan.FromSeconds(20));
        Logger.Init();
        Log.Info("a line that must not leave the data folder");

        Assert.False(Logger.Initialized);
        Assert.True(log.Has(LogLevel.Warning, "the log is not kept in a file"), string.Join("\n", log.Lines));
        // Read after the Info call, so text appended through the link, or a file cut short by
        // opening it, would show here.
        Assert.Equal(Kept, File.ReadAllText(victim));
    }

    [SkippableTheory]
    [InlineData("a link out", "outside the data folder")]
    [InlineData("a pipe", "is not a regular file")]
    [InlineData("far too large", "larger than")]
    public void DeveloperSettingsThatAreNotAFileOfTheFolderAreSkippedWithALine(string what, string logs)
    {
        Skip.If(OperatingSystem.IsWindows(), "links and pipes are made the Unix way here");
        using var data = new TempFolder("ew-devsettings-");
        using var outside = new TempFolder("ew-outside-");
        var victim = outside.Combine("victim.json");
        File.WriteAllText(victim, Kept);
        var path = data.Combine(DeveloperSettings.FileName);
        using var pipes = new NamedPipes();
        if (what == "far too large")
        {
            // The JSON is well formed and enables the menu, so its size of over 100,000 characters
            // is the only ground for refusing it.
            File.WriteAllText(path, "{\"DeveloperMenu\":\"true\",\"LogFtpServer\":\"" + new string('x', 100_000) + "\"}");
        }
        else
        {
            Place(path, what, victim, pipes);
        }

        using var log = new LogCapture();

        pipes.Guard(TimeSpan.FromSeconds(20));
        // The function answers null to whatever it is asked, so it supplies no setting itself.
        var settings = DeveloperSettings.Load(path, static _ => null);

        Assert.False(settings.DeveloperMenu);
        Assert.True(log.Has(LogLevel.Error, logs), string.Join("\n", log.Lines));
    }

    private static void Place(string path, string what, string victim, NamedPipes pipes)
    {
        if (what == "a pipe")
        {
            pipes.Make(path);
        }
        else
        {
            File.CreateSymbolicLink(path, victim);
        }
    }
}
