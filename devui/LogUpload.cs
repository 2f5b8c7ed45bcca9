using System.Globalization;
using System.Net.Security;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;
using FluentFTP;
using FluentFTP.Exceptions;

namespace Korin.DevelopmentUI;

/// <summary>Where and how the log goes: the server, its account, and the safety settings of the transfer.</summary>
public sealed record LogUploadTarget(string Server, string User, string Password, bool AllowPlain, string CertificateSha256, TimeSpan Timeout)
{
    // The record's own text would print the password.
    public override string ToString() => $"{nameof(LogUploadTarget)} {{ Server = {Server} }}";
}

/// <summary>
/// One upload of a log snapshot, running on a pool thread: FTPS (explicit TLS) unless plain FTP is allowed, a
/// STOR of the snapshot, and success only when the server's final reply to it is 226 or 250. The outcome is
/// read on the main thread once <see cref="IsDone"/>; its texts never hold the password or the user name.
/// </summary>
public sealed class LogUpload
{
    private readonly Task<string> work;

    private LogUpload(Task<string> work, string remoteName)
    {
        this.work = work;
        RemoteName = remoteName;
    }

    public string RemoteName { get; }

    public bool IsDone => work.IsCompleted;

    /// <summary>True once the server confirmed the whole file.</summary>
    public bool Succeeded => work.IsCompletedSuccessfully;

    /// <summary>Why the upload failed, with the credentials taken out; null while it runs or after a success.</summary>
    public string? Failure => work.IsCompleted && !work.IsCompletedSuccessfully ? Describe(work.Exception?.InnerException) : null;

    internal LogUploadTarget? Target { get; private init; }

    /// <summary>Starts sending <paramref name="snapshot"/> as <paramref name="remoteName"/> to <paramref name="target"/>.</summary>
    public static LogUpload Start(byte[] snapshot, string remoteName, LogUploadTarget target)
    {
        ArgumentNullException.ThrowIfNull(snapshot);
        ArgumentNullException.ThrowIfNull(remoteName);
        ArgumentNullException.ThrowIfNull(target);
        var work = Task.Run(() => Send(snapshot, remoteName, target));
        return new LogUpload(work, remoteName) { Target = target };
    }

    /// <summary>Reduces outside text to letters, digits, '.', '_' and '-' (no leading dot, no two in a row), anything else becoming '_', at most 64 characters.</summary>
    public static string SafeNamePart(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return "unknown";
        }

        var part = new StringBuilder(Math.Min(text.Length, 64));
        foreach (var c in text)
        {
            if (part.Length == 64)
            {
                break;
            }

            // Two dots in a row would read as the parent folder, and a leading one hides the file.
            var dot = c == '.' && part.Length > 0 && part[^1] != '.';
            part.Append(char.IsAsciiLetterOrDigit(c) || dot || c is '_' or '-' ? c : '_');
        }

        return part.ToString();
    }

    /// <summary>The server's name as host and port; false for anything that is not a bare host or host:port.</summary>
    public static bool TryParseServer(string server, out string host, out int port)
    {
        host = string.Empty;
        port = 21;
        var text = server.Trim();
        if (text.Length == 0 || text.Any(c => char.IsWhiteSpace(c) || char.IsControl(c) || c is '/' or '\\' or '@' or '?' or '#' or '%'))
        {
            return false;
        }

        var colon = text.LastIndexOf(':');
        var bracketed = text.StartsWith('[');
        if (bracketed)
        {
            var close = text.IndexOf(']', StringComparison.Ordinal);
            if (close < 0)
            {
                return false;
            }

            host = text[1..close];
            var rest = text[(close + 1)..];
            if (rest.Length > 0 && (!rest.StartsWith(':') || !TryPort(rest[1..], out port)))
            {
                return false;
            }
        }
        else if (colon >= 0 && text.IndexOf(':') == colon)
        {
            host = text[..colon];
            if (!TryPort(text[(colon + 1)..], out port))
            {
                return false;
            }
        }
        else
        {
            host = text;
        }

        return host.Length > 0 && Uri.CheckHostName(host) != UriHostNameType.Unknown;
    }

    private static bool TryPort(string text, out int port) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out port) && port is > 0 and < 65536;

    private static async Task<string> Send(byte[] snapshot, string remoteName, LogUploadTarget target)
    {
        if (!TryParseServer(target.Server, out var host, out var port))
        {
            throw new LogUploadException("the server is not a host name or host:port");
        }

        var milliseconds = (int)Math.Clamp(target.Timeout.TotalMilliseconds, 1, int.MaxValue);
        using var deadline = new CancellationTokenSource(target.Timeout);
        var config = new FtpConfig
        {
            EncryptionMode = target.AllowPlain ? FtpEncryptionMode.Auto : FtpEncryptionMode.Explicit,
            DataConnectionEncryption = true,
            ValidateAnyCertificate = false,
            ConnectTimeout = milliseconds,
            ReadTimeout = milliseconds,
            WriteTimeout = milliseconds,
            DataConnectionConnectTimeout = milliseconds,
            DataConnectionReadTimeout = milliseconds,
            DataConnectionWriteTimeout = milliseconds,
            RetryAttempts = 1,
            LogToConsole = false,
            LogUserName = false,
            LogPassword = false,
        };

        var client = new AsyncFtpClient(host, target.User, target.Password, port, config);
        await using (client.ConfigureAwait(false))
        {
            client.ValidateCertificate += (_, e) => e.Accept = e.PolicyErrors == SslPolicyErrors.None || IsPinned(e.Certificate, target.CertificateSha256);

            // The client's own timeouts cover each step; the deadline covers the whole and a step that ignores them.
            var upload = Transfer(client, snapshot, remoteName, target, deadline.Token);
            try
            {
                await upload.WaitAsync(target.Timeout, deadline.Token).ConfigureAwait(false);
            }
            catch (Exception e) when (e is TimeoutException or OperationCanceledException)
            {
                throw new LogUploadException($"no answer within {target.Timeout.TotalSeconds.ToString("0.#", CultureInfo.InvariantCulture)} s", e);
            }
        }

        return remoteName;
    }

    private static async Task Transfer(AsyncFtpClient client, byte[] snapshot, string remoteName, LogUploadTarget target, CancellationToken token)
    {
        await client.Connect(token).ConfigureAwait(false);
        if (!target.AllowPlain && !client.IsEncrypted)
        {
            throw new LogUploadException("the server did not agree to TLS, and plain FTP is not allowed");
        }

        var status = await client.UploadBytes(snapshot, remoteName, FtpRemoteExists.NoCheck, createRemoteDir: false, progress: null, token).ConfigureAwait(false);
        var reply = client.LastReply;
        if (status != FtpStatus.Success || reply.Code is not ("226" or "250"))
        {
            throw new LogUploadException($"the server did not confirm the file ({Reply(reply)})");
        }

        await client.Disconnect(token).ConfigureAwait(false);
    }

    private static string Reply(FtpReply reply) => string.IsNullOrEmpty(reply.Code) ? "no reply" : $"{reply.Code} {reply.Message}";

    private static bool IsPinned(X509Certificate certificate, string sha256)
    {
        if (sha256.Length == 0)
        {
            return false;
        }

        var actual = SHA256.HashData(certificate.GetRawCertData());
        var expected = Convert.FromHexString(sha256);
        return CryptographicOperations.FixedTimeEquals(actual, expected);
    }

    private string Describe(Exception? exception)
    {
        // The client wraps what the server said in exceptions of its own.
        for (var inner = exception; inner is not null; inner = inner.InnerException)
        {
            if (inner is LogUploadException or FtpCommandException or FtpAuthenticationException or FtpSecurityNotAvailableException or FtpInvalidCertificateException or System.Security.Authentication.AuthenticationException)
            {
                exception = inner;
                break;
            }
        }

        var text = exception switch
        {
            null => "failed",
            LogUploadException own => own.Message,
            FtpAuthenticationException => "the server refused the login",
            FtpInvalidCertificateException or System.Security.Authentication.AuthenticationException => "the server's certificate is not trusted",
            FtpSecurityNotAvailableException => "the server did not agree to TLS, and plain FTP is not allowed",
            FtpCommandException command => $"the server refused ({command.CompletionCode} {command.Message})",
            _ => $"{exception.GetType().Name}: {exception.Message}",
        };

        // Whatever the server or the runtime put in the text, the account never reaches the screen or the log.
        if (Target is { } target)
        {
            foreach (var secret in new[] { target.Password, target.User })
            {
                if (secret.Length > 0)
                {
                    text = text.Replace(secret, "***", StringComparison.Ordinal);
                }
            }
        }

        return text.Replace('\r', ' ').Replace('\n', ' ');
    }
}

/// <summary>An upload that failed for a reason this game states itself.</summary>
public sealed class LogUploadException : Exception
{
    public LogUploadException()
    {
    }

    public LogUploadException(string message)
        : base(message)
    {
    }

    public LogUploadException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
