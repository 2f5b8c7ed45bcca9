/*
 * Exercises the log upload from the button press to the result text, the log file and the bytes
 * the server stored. Rig builds a menu with FTP settings, starts the logger and leaves the Logs
 * tab open; Upload then presses the button and pumps frames until the result changes. The device,
 * the clock and the log file are static state, so a test that wants its own device or clock sets
 * it after Rig, which overwrites both, and before Upload. Tests that need the FTP server call
 * RequireServer first, while the timeout test uses a SilentServer instead.
 */
using System.Diagnostics;
using System.Text;
using DeveloperMenu.Tests.Support;
using EmberWings.Engine;
using Korin.DevelopmentUI;

namespace DeveloperMenu.Tests;

/// <summary>The Logs tab's upload against real FTP servers on the loopback address, pressed as a tester would.</summary>
public sealed class UploadTests
{
    [SkippableFact]
    public void TheLogArrivesWholeOverTlsUnderTheDevicesCleanedNameAndTheAccountIsNeverLogged()
    {
        RequireServer();
        using var server = LoopbackFtpServer.Start();
        using var log = new LogCapture();
        using var rig = Rig(server.Server, server.CertificateSha256);
        // Set after Rig, which installs its own device and clock. The file name is built from
        // these values once the upload starts, so a later change would come too late.
        Platform.Device = new RecordingDeviceInfo { DeviceName = "Ann's PC/../x", DeviceModel = "Model 5?#% x64" };
        Logger.Clock = new LocalClock(new DateTimeOffset(2027, 2, 3, 9, 5, 0, TimeSpan.Zero));

        var result = Upload(rig, out _);

        // Quotes, spaces, slashes and ?#% each become an underscore, and so does the second dot of
        // "..", giving "._" for it. The date part is day-month, so 3 February at 09:05 reads
        // 03-02_09-05.
        const string Name = "Ann_s_PC_.__x_Model_5____x64_03-02_09-05.txt";
        Assert.Equal("Success: " + Name, result);
        var received = File.ReadAllBytes(Path.Combine(server.Received, Name));
        var kept = File.ReadAllBytes(Logger.LogFilePath!);
        // The server's copy must be an exact prefix of the local log. The "Uploading" line comes
        // right after that prefix, so the byte count it reports is the length before the line
        // itself was written.
        Assert.Equal(kept[..received.Length], received);
        Assert.StartsWith($"[Logger] Uploading the log ({received.Length} bytes) as {Name}\n", Encoding.UTF8.GetString(kept[received.Length..]), StringComparison.Ordinal);

        // Both the file and the captured log lines are searched, as an account name or password
        // could leak through either one.
        var everything = Encoding.UTF8.GetString(kept) + string.Join('\n', log.Lines);
        Assert.DoesNotContain(LoopbackFtpServer.Password, everything, StringComparison.Ordinal);
        Assert.DoesNotContain(LoopbackFtpServer.User, everything, StringComparison.Ordinal);
    }

    public static TheoryData<string, bool, string> Failures() => new()
    {
        // server, plain FTP allowed, the failure shown
        { "refuses STOR", false, "Failed: the server refused (550" },
        { "plain", false, "Failed: the server did not agree to TLS" },
        { "untrusted certificate", false, "Failed: the server's certificate is not trusted" },
    };

    [SkippableTheory]
    [MemberData(nameof(Failures))]
    public void AnUploadTheServerDoesNotConfirmShowsAsAFailure(string kind, bool allowPlain, string shown)
    {
        RequireServer();
        // The kind changes one condition at a time: no TLS, a refused STOR, or a certificate whose
        // fingerprint is withheld from the settings. The other conditions stay good, so the
        // failure text can be tied to its cause.
        using var server = LoopbackFtpServer.Start(tls: kind != "plain", refuseStor: kind == "refuses STOR");
        using var rig = Rig(server.Server, kind == "untrusted certificate" ? string.Empty : server.CertificateSha256, allowPlain);

        var result = Upload(rig, out _);

        Assert.StartsWith(shown, result, StringComparison.Ordinal);
        // A failed upload must leave no partial file on the server.
        Assert.Empty(Directory.GetFiles(server.Received));
        Assert.DoesNotContain(LoopbackFtpServer.Password, File.ReadAllText(Logger.LogFilePath!), StringComparison.Ordinal);
    }

    [SkippableFact]
    public void PlainFtpWorksOnlyWhenTheSettingsAllowIt()
    {
        RequireServer();
        using var server = LoopbackFtpServer.Start(tls: false);
        using var rig = Rig(server.Server, string.Empty, allowPlain: true);

        Assert.StartsWith("Success: ", Upload(rig, out _), StringComparison.Ordinal);
        Assert.Single(Directory.GetFiles(server.Received));
    }

    [Fact]
    public void AServerThatNeverAnswersEndsInTheTimeoutWhileFramesAndLoggingGoOn()
    {
        using var silent = new SilentServer();
        using var rig = Rig(silent.Server, string.Empty, timeoutSeconds: 1f);
        // 200 lines with a 2 ms pause take at least 0.4 s, so the writes overlap the 1 s wait for
        // the server.
        var logging = new Thread(() =>
        {
            for (var i = 0; i < 200; i++)
            {
                Log.Info($"background line {i}");
                Thread.Sleep(2);
            }
        });

        var result = Upload(rig, out var framesWhileUploading, whileUploading: logging.Start);
        // Joining first guarantees that the thread has made its 200 calls before the file is read
        // and counted.
        logging.Join();

        Assert.Equal("Failed: no answer within 1 s", result);
        // The loop sleeps 5 ms per frame, so 1 s allows at most about 200 frames. The limit of 20
        // leaves room for a slow machine yet still fails if the upload blocks the frame loop.
        Assert.True(framesWhileUploading > 20, $"{framesWhileUploading} frames while the upload ran");
        var lines = File.ReadAllLines(Logger.LogFilePath!);
        Assert.Equal(200, lines.Count(l => l.StartsWith("background line ", StringComparison.Ordinal)));
        Assert.Contains("[Logger] The log upload as Test_Device_Test_Model_01-01_00-00.txt failed: no answer within 1 s", lines);
    }

    /// <summary>
    /// With a non-empty CI variable the test runs even when the library is missing, so a broken
    /// build machine shows up as a failure instead of a silent skip.
    /// </summary>
    private static void RequireServer() =>
        Skip.IfNot(LoopbackFtpServer.Available() || Environment.GetEnvironmentVariable("CI") is { Length: > 0 }, "the FTP server library is missing; scripts/desktop-packages.sh ci installs it");

    private static MenuRig Rig(string server, string certificateSha256, bool allowPlain = false, float timeoutSeconds = 10f)
    {
        var rig = new MenuRig(development: true, settings: new DeveloperSettings
        {
            LogFtpServer = server,
            LogFtpUser = LoopbackFtpServer.User,
            LogFtpPassword = LoopbackFtpServer.Password,
            LogFtpAllowPlain = allowPlain,
            LogFtpCertificateSha256 = certificateSha256,
            LogUploadTimeoutSeconds = timeoutSeconds,
        });
        // The device and clock are in place before Init and the first log line. The caller owns
        // the returned rig and disposes it.
        Platform.Device = new RecordingDeviceInfo();
        Logger.Clock = null;
        Logger.Init();
        Log.Info("a line before the upload");
        rig.TapCorner();
        rig.Press("Logs");
        return rig;
    }

    // Presses Upload and keeps the frames going (about one per few milliseconds) until the tab shows the outcome.
    private static string Upload(MenuRig rig, out int framesWhileUploading, Action? whileUploading = null)
    {
        var tab = (LogTab)rig.Menu.tabInstances["Logs"];
        rig.Press("Upload");
        // The uploading text has to be set by the press itself, because the loop below would
        // otherwise end at once and return a stale result.
        Assert.Equal(LogTab.UploadingText, tab.uploadResult);
        whileUploading?.Invoke();
        framesWhileUploading = 0;
        var clock = Stopwatch.StartNew();
        // The 40 s cap lies well above the 10 s default timeout. If it is reached, the uploading
        // text is returned and the caller's assertion fails instead of the test hanging.
        while (tab.uploadResult == LogTab.UploadingText && clock.Elapsed < TimeSpan.FromSeconds(40))
        {
            Assert.True(rig.Shows(LogTab.UploadingText));
            rig.Frames(1);
            framesWhileUploading++;
            Thread.Sleep(5);
        }

        // The result may have changed after the last draw, so one more frame is needed before the
        // shown text can match it.
        rig.Frames(1);
        Assert.True(rig.Shows(tab.uploadResult));
        return tab.uploadResult;
    }

    /// <summary>
    /// Local time is derived from GetUtcNow and LocalTimeZone. Pinning the zone to UTC makes the
    /// file name's time independent of the machine's zone.
    /// </summary>
    private sealed class LocalClock(DateTimeOffset local) : TimeProvider
    {
        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

        public override DateTimeOffset GetUtcNow() => local;
    }
}
