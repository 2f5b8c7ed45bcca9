using System.Runtime.InteropServices;

namespace EmberWings.Engine.Raylib;

/// <summary>
/// Whether a window can be opened at all, asked before the renderer starts: on Linux it finds no display only by
/// crashing the process (a stale DISPLAY, a remote shell without a forwarded screen), so the display is opened
/// here first, with nothing of the renderer loaded.
/// </summary>
/// <remarks>
/// The check's connection to the display the game runs on stays open until the window has its own
/// (<see cref="Release"/>). An X server whose last client leaves resets itself and refuses connections meanwhile
/// (a virtual screen does this between windows, and slowly on a busy machine): had the check closed its
/// connection, the window would connect during the reset it had just caused, find no display, and the renderer
/// would crash the process without a word.
/// </remarks>
public static class DisplayCheck
{
    private const string HeadlessHint = "; use --headless to run without one";

    // A display on an unreachable host can hold a connection attempt for minutes.
    private static readonly TimeSpan answerTimeout = TimeSpan.FromSeconds(10);

    private const int OpenAttempts = 5;

    private static readonly TimeSpan retryPause = TimeSpan.FromMilliseconds(200);

    private static readonly object gate = new();
    private static nint held;
    private static nint closeHeld;

    /// <summary>
    /// What stops a window from opening on this machine, or null when nothing seems to; on success the display
    /// stays open for the window (see <see cref="Release"/>).
    /// </summary>
    public static string? FindProblem()
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        lock (gate)
        {
            return held != 0 ? null : FindProblem(Environment.GetEnvironmentVariable("DISPLAY"), hold: true);
        }
    }

    /// <summary>What stops a window from opening on the X display <paramref name="display"/>, or null.</summary>
    public static string? FindProblem(string? display) => FindProblem(display, hold: false);

    /// <summary>Closes the connection the check kept open, once the window has its own (or will not open).</summary>
    public static unsafe void Release()
    {
        lock (gate)
        {
            if (held != 0)
            {
                _ = ((delegate* unmanaged<nint, int>)closeHeld)(held);
                held = 0;
            }
        }
    }

    private static string? FindProblem(string? display, bool hold)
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

        var probe = Task.Run(() => OpenSoon(display, open));
        if (!probe.Wait(answerTimeout))
        {
            return $"the display '{display}' does not answer" + HeadlessHint;
        }

        var connection = probe.Result;
        if (connection == 0)
        {
            return $"cannot open the display '{display}' (no X server there, or it refused us)" + HeadlessHint;
        }

        if (hold)
        {
            (held, closeHeld) = (connection, close);
        }
        else
        {
            Close(connection, close);
        }

        return null;
    }

    // A server resetting itself, as its last client has just left, turns connections away for a moment: it is
    // asked again a few times before it counts as refusing.
    private static nint OpenSoon(string display, nint open)
    {
        for (var attempt = 1; ; attempt++)
        {
            var connection = Open(display, open);
            if (connection != 0 || attempt == OpenAttempts)
            {
                return connection;
            }

            Thread.Sleep(retryPause);
        }
    }

    private static unsafe nint Open(string display, nint open)
    {
        var name = Marshal.StringToCoTaskMemUTF8(display);
        try
        {
            return ((delegate* unmanaged<nint, nint>)open)(name);
        }
        finally
        {
            Marshal.FreeCoTaskMem(name);
        }
    }

    private static unsafe void Close(nint connection, nint close) => _ = ((delegate* unmanaged<nint, int>)close)(connection);
}
