/*
 * Offers two loopback servers for upload tests. LoopbackFtpServer runs a Python script as a child
 * process and learns its port from the first line the child prints, so Port and Server are ready
 * once Start returns. SilentServer listens inside the test process, accepts connections and sends
 * nothing, which leaves a client waiting for a greeting. Both take a free port, and both must be
 * disposed, the first to end its child and remove its folder, the second to close its sockets.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace DeveloperMenu.Tests.Support;

/// <summary>
/// The Debian FTP server library run on a free loopback port, with TLS from a certificate made here or plain,
/// and a folder that receives the uploads. Stopped (the process this started, by its id) when disposed.
/// </summary>
internal sealed class LoopbackFtpServer : IDisposable
{
    public const string User = "uploader-77";
    public const string Password = "s3cret-Pass-9Z";

    private readonly Process process;
    /// <summary>
    /// Field initializers run before the constructor's body, so Received can already be used in its
    /// first line.
    /// </summary>
    private readonly TempFolder folder = new("ew-ftp-");

    private LoopbackFtpServer(bool tls, bool refuseStor)
    {
        Directory.CreateDirectory(Received);
        var python = File.Exists("/usr/bin/python3") ? "/usr/bin/python3" : "python3";
        var start = new ProcessStartInfo(python)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Support", "ftp_server.py"));
        foreach (var argument in new[] { "--root", Received, "--user", User, "--password", Password })
        {
            start.ArgumentList.Add(argument);
        }

        if (tls)
        {
            var pem = folder.Combine("server.pem");
            // The hash is taken while the certificate is made, so a test can compare or pin it
            // without connecting first.
            CertificateSha256 = MakeCertificate(pem);
            start.ArgumentList.Add("--cert");
            start.ArgumentList.Add(pem);
        }

        if (refuseStor)
        {
            start.ArgumentList.Add("--refuse-stor");
        }

        process = Process.Start(start) ?? throw new InvalidOperationException("the FTP server did not start");
        // Reading starts at once because a child that fills an undrained error pipe would block.
        var errors = process.StandardError.ReadToEndAsync();
        var line = process.StandardOutput.ReadLineAsync();
        // Fails after 20 seconds of silence, on text that is no number, and on a child that exits
        // early, whose closed output gives a null line.
        if (!line.Wait(TimeSpan.FromSeconds(20)) || !int.TryParse(line.Result, out var port))
        {
            // The child is ended first so that its error stream closes and the pending read can
            // finish with the whole text.
            Kill();
            throw new InvalidOperationException("the FTP server did not report its port: " + (errors.Wait(2000) ? errors.Result : "(no output)"));
        }

        Port = port;
    }

    public int Port { get; }

    public string Server => "127.0.0.1:" + Port.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The hexadecimal SHA-256 of the server's own certificate; empty for a plain server.</summary>
    public string CertificateSha256 { get; } = string.Empty;

    /// <summary>
    /// A subfolder of its own, so that server.pem never lies among the uploads.
    /// </summary>
    public string Received => folder.Combine("received");

    /// <summary>Whether this machine has the server library (scripts/desktop-packages.sh ci installs it).</summary>
    public static bool Available()
    {
        var python = File.Exists("/usr/bin/python3") ? "/usr/bin/python3" : "python3";
        try
        {
            using var probe = Process.Start(new ProcessStartInfo(python, ["-c", "import pyftpdlib, OpenSSL"]) { RedirectStandardError = true, UseShellExecute = false });
            // ExitCode may only be read once the process has ended, so the order of the conditions
            // matters; a probe still running after 20 seconds counts as not available.
            return probe is not null && probe.WaitForExit(20_000) && probe.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // Process.Start throws this when the executable can't be started, for example with no
            // Python installed.
            return false;
        }
    }

    public static LoopbackFtpServer Start(bool tls = true, bool refuseStor = false) => new(tls, refuseStor);

    /// <summary>
    /// The child goes first, since it may still be using the folder that is deleted last.
    /// </summary>
    public void Dispose()
    {
        Kill();
        process.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// Writes the certificate and its private key into one PEM file and returns the SHA-256 of the
    /// certificate's DER bytes as 64 uppercase hexadecimal digits.
    /// </summary>
    private static string MakeCertificate(string pemPath)
    {
        using var key = RSA.Create(2048);
        var request = new CertificateRequest("CN=localhost", key, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        var names = new SubjectAlternativeNameBuilder();
        names.AddIpAddress(IPAddress.Loopback);
        names.AddDnsName("localhost");
        request.CertificateExtensions.Add(names.Build());
        // Valid from a day ago, so a small clock difference does not make it look not yet valid.
        using var certificate = request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
        File.WriteAllText(pemPath, certificate.ExportCertificatePem() + "\n" + key.ExportPkcs8PrivateKeyPem() + "\n");
        return Convert.ToHexString(SHA256.HashData(certificate.RawData));
    }

    private void Kill()
    {
        try
        {
            // The closed input lets the child end by itself; only if it is still running after
            // three seconds is it killed.
            process.StandardInput.Close();
            if (!process.WaitForExit(3000))
            {
                process.Kill();
                process.WaitForExit(3000);
            }
        }
        catch (InvalidOperationException)
        {
        }
    }
}

/// <summary>A server that takes the connection and never says a word.</summary>
internal sealed class SilentServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system choose a free port, which can be read from LocalEndpoint once the
    /// listener has started.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    /// <summary>
    /// Keeps every accepted socket referenced, as a collected one would be closed and the client
    /// would see a disconnect instead of silence.
    /// </summary>
    private readonly List<Socket> held = [];

    public SilentServer()
    {
        listener.Start();
        // Runs on in the background until Dispose; the task is not awaited, so Accept handles the
        // end of listening itself.
        _ = Accept();
    }

    public string Server => "127.0.0.1:" + ((IPEndPoint)listener.LocalEndpoint).Port.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public void Dispose()
    {
        listener.Stop();
        // Accept adds sockets from another thread, so both sides take the same lock.
        lock (held)
        {
            foreach (var socket in held)
            {
                socket.Dispose();
            }
        }
    }

    private async Task Accept()
    {
        // Stopping the listener makes the pending accept throw one of the two exceptions caught
        // below, which is the normal way out of the endless loop.
        try
        {
            while (true)
            {
                var socket = await listener.AcceptSocketAsync().ConfigureAwait(false);
                lock (held)
                {
                    held.Add(socket);
                }
            }
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
        }
    }
}
