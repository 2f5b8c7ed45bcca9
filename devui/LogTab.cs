using EmberWings.Engine;

namespace Korin.DevelopmentUI;

/// <summary>
/// Sends the developer log to the studio's server. The form starts with the account of the developer settings;
/// the password shows masked. The upload runs off the main thread, so the game and the log carry on meanwhile.
/// </summary>
public sealed class LogTab : DevUITabBase
{
    public const string UploadingText = "Uploading…";

    public string ftpServer;
    public string ftpUserName;
    public string ftpPassword;
    public string uploadResult = string.Empty;

    private const int FieldLength = 128;
    private LogUpload? upload;

    public LogTab()
    {
        var settings = DeveloperSettings.Current;
        ftpServer = settings.LogFtpServer;
        ftpUserName = settings.LogFtpUser;
        ftpPassword = settings.LogFtpPassword;
    }

    public bool IsUploading => upload is { IsDone: false };

    public override void Update() => Collect();

    public override void OnGUI(int width, int height)
    {
        Collect();
        Overlay.Label(Overlay.NextRect(20f), "FTP Server");
        ftpServer = Overlay.TextField(Overlay.NextRect(32f), ftpServer, FieldLength);
        Overlay.Space(8f);
        Overlay.Label(Overlay.NextRect(20f), "FTP Username");
        ftpUserName = Overlay.TextField(Overlay.NextRect(32f), ftpUserName, FieldLength);
        Overlay.Space(8f);
        Overlay.Label(Overlay.NextRect(20f), "FTP Password");
        ftpPassword = Overlay.PasswordField(Overlay.NextRect(32f), ftpPassword, FieldLength);
        Overlay.Space(12f);
        if (IsUploading)
        {
            Overlay.Box(Overlay.NextRect(40f), UploadingText);
        }
        else if (Overlay.Button(Overlay.NextRect(40f), "Upload"))
        {
            StartUpload();
        }

        Overlay.Label(Overlay.NextRect(60f), uploadResult);
    }

    private void StartUpload()
    {
        var settings = DeveloperSettings.Current;
        var target = new LogUploadTarget(ftpServer, ftpUserName, ftpPassword, settings.LogFtpAllowPlain, settings.LogFtpCertificateSha256, TimeSpan.FromSeconds(settings.LogUploadTimeoutSeconds));
        upload = Logger.UploadLogFileFTP(target, out var problem);
        uploadResult = upload is null ? "Failed: " + problem : UploadingText;
    }

    // The outcome is taken on the main thread, where the label and the log line are made.
    private void Collect()
    {
        if (upload is not { IsDone: true } done)
        {
            return;
        }

        upload = null;
        if (done.Succeeded)
        {
            uploadResult = "Success: " + done.RemoteName;
            Log.Info($"[Logger] The log is uploaded as {done.RemoteName}");
        }
        else
        {
            uploadResult = "Failed: " + done.Failure;
            Log.Warning($"[Logger] The log upload as {done.RemoteName} failed: {done.Failure}");
        }
    }
}
