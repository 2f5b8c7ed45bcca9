using System.Runtime.InteropServices;

namespace EmberWings.Engine.Raylib;

/// <summary>
/// Whether a window can be opened at all, asked before the renderer starts: on Linux it finds no display only by
/// crashing the process (a stale DISPLAY, a remote shell without a forwarded screen), so the display is opened
/// and closed here first, with nothing of the renderer loaded.
/// </summary>
public static class DisplayCheck
{
    private const string HeadlessHint = "; use --headless to run without one";

    // A display on an unreachable host can hold a connection attempt for minutes.
    private static readonly TimeSpan answerTimeout = TimeSpan.FromSeconds(10);

    /// <summary>What stops a window from opening on this machine, or null when nothing seems to.</summary>
    public static string? FindProblem() =>
        OperatingSystem.IsLinux() ? FindProblem(Environment.GetEnvironmentVariable("DISPLAY")) : null;

    /// <summary>What stops a window from opening on the X display <paramref name="display"/>, or null.</summary>
    public static string? FindProblem(string? display)
    {
        if (string.IsNullOrEmpty(display))
        {
            return "no display to open a window on (DISPLAY is not set)" + HeadlessHint;
        }

        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)
            || !NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open)
            || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close))
        {
            return "cannot open a window: the X11 library (libX11.so.6) is missing" + HeadlessHint;
        }

        var probe = Task.Run(() => CanOpen(display, open, close));
        if (!probe.Wait(answerTimeout))
        {
            return $"the display '{display}' does not answer" + HeadlessHint;
        }

        return probe.Result ? null : $"cannot open the display '{display}' (no X server there, or it refused us)" + HeadlessHint;
    }

    private static unsafe bool CanOpen(string display, nint open, nint close)
    {
        var name = Marshal.StringToCoTaskMemUTF8(display);
        try
        {
            var connection = ((delegate* unmanaged<nint, nint>)open)(name);
            if (connection == 0)
            {
                return false;
            }

            _ = ((delegate* unmanaged<nint, int>)close)(connection);
            return true;
        }
        finally
        {
            Marshal.FreeCoTaskMem(name);
        }
    }
}
