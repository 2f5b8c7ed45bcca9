using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace EmberWings.Engine.Raylib;

/// <summary>
/// Brings the renderer's own messages into the game's log. Left alone it prints them to standard output, which C
/// buffers when it is not a terminal, so a message written just before the renderer takes the process down (a
/// window that found no display) is lost with it; through here it is a log line on standard error at once.
/// </summary>
internal static unsafe class RendererLog
{
    private const int MessageBytes = 512;

    private static delegate* unmanaged<byte*, nuint, sbyte*, sbyte*, int> format;

    /// <summary>Before the window opens. Without the C library's formatter the renderer keeps printing as before.</summary>
    public static void Install()
    {
        if (format == null)
        {
            if (!NativeLibrary.TryLoad(OperatingSystem.IsWindows() ? "msvcrt.dll" : "libc.so.6", out var libc)
                || !NativeLibrary.TryGetExport(libc, "vsnprintf", out var vsnprintf))
            {
                return;
            }

            format = (delegate* unmanaged<byte*, nuint, sbyte*, sbyte*, int>)vsnprintf;
        }

        RL.SetTraceLogCallback(&OnMessage);
    }

    // Runs inside the renderer, on whichever thread it logs from; it must not throw, or the process ends.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMessage(int level, sbyte* text, sbyte* arguments)
    {
        try
        {
            var buffer = stackalloc byte[MessageBytes];
            var length = format(buffer, MessageBytes, text, arguments);
            if (length < 0)
            {
                return;
            }

            var message = "[Renderer] " + Marshal.PtrToStringUTF8((nint)buffer, Math.Min(length, MessageBytes - 1));
            switch ((TraceLogLevel)level)
            {
                case TraceLogLevel.Error or TraceLogLevel.Fatal:
                    Log.Error(message);
                    break;
                case TraceLogLevel.Warning:
                    Log.Warning(message);
                    break;
                default:
                    Log.Info(message);
                    break;
            }
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"[Renderer] a message could not be logged: {e.Message}");
        }
    }
}
