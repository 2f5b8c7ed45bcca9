using System.Diagnostics;

namespace EmberWings.Engine;

/// <summary>
/// Opens web pages with the desktop's URL handler. The address goes to the handler as one argument of an
/// argument list, never through a shell, and only an http or https address goes at all. Without a launcher
/// (tests, headless runs) the page is only logged.
/// </summary>
public sealed class DesktopWebPages(Action<ProcessStartInfo>? launch = null) : IWebPages
{
    public bool Open(string url)
    {
        var address = WebAddress.Checked(url);
        if (address is null)
        {
            return false;
        }

        Log.Info($"[Platform] opening web page {address}");
        if (launch is null)
        {
            return true;
        }

        try
        {
            launch(StartInfo(address));
            return true;
        }
        catch (Exception exception) when (exception is System.ComponentModel.Win32Exception or InvalidOperationException or IOException or PlatformNotSupportedException)
        {
            Log.Warning($"[Platform] the web page could not be opened: {exception.Message}");
            return false;
        }
    }

    /// <summary>The handler of this desktop with the address as its only argument.</summary>
    public static ProcessStartInfo StartInfo(string address)
    {
        var handler = OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        var info = new ProcessStartInfo(handler) { UseShellExecute = false };
        info.ArgumentList.Add(address);
        return info;
    }
}
