using System.Runtime.InteropServices;

namespace EmberWings.Engine.Raylib;

/// <summary>
/// Hears the window's mouse-button events as they arrive, ahead of the renderer's own handler, which it then calls
/// as before. The renderer keeps only the button's state at each frame, so a press and release that both arrive
/// between two frames (a quick tap, the way people click) would leave no trace; here each lands in
/// <see cref="Left"/> in order.
/// </summary>
/// <remarks>
/// The renderer carries its windowing library inside itself without exporting it, so the two functions needed
/// (the current window, and setting its button callback) are found in the library file's own symbol table and
/// reached through the offset of an exported function. Every step is checked; where one fails (another platform,
/// a stripped library) the hook is not installed and the button is read once a frame as before.
/// </remarks>
internal static unsafe class MouseButtonHook
{
    private const int LeftButton = 0;
    private const int ReleaseAction = 0;
    private const int PressAction = 1;

    private static delegate* unmanaged<nint, int, int, int, void> previous;

    public static ButtonEdgeQueue Left { get; } = new();

    public static bool Installed { get; private set; }

    /// <summary>After the window opens, on the thread that opened it.</summary>
    /// <param name="reason">Why the hook could not be installed.</param>
    public static bool TryInstall(out string reason)
    {
        Left.Clear();
        if (Installed)
        {
            reason = "";
            return true;
        }

        if (!OperatingSystem.IsLinux() || !Environment.Is64BitProcess)
        {
            reason = "only built for 64-bit Linux";
            return false;
        }

        if (!TryFindWindowFunctions(out var getCurrentContext, out var setMouseButtonCallback, out reason))
        {
            return false;
        }

        var window = ((delegate* unmanaged<nint>)getCurrentContext)();
        if (window == 0)
        {
            reason = "no current window";
            return false;
        }

        var setCallback = (delegate* unmanaged<nint, delegate* unmanaged<nint, int, int, int, void>, delegate* unmanaged<nint, int, int, int, void>>)setMouseButtonCallback;
        previous = setCallback(window, &OnMouseButton);
        Installed = true;
        reason = "";
        return true;
    }

    /// <summary>When the window closes: its handler goes with it.</summary>
    public static void Uninstall()
    {
        Installed = false;
        previous = null;
        Left.Clear();
    }

    private static bool TryFindWindowFunctions(out nint getCurrentContext, out nint setMouseButtonCallback, out string reason)
    {
        getCurrentContext = 0;
        setMouseButtonCallback = 0;
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib_cs.Raylib).Assembly, null, out var library)
            || !NativeLibrary.TryGetExport(library, "InitWindow", out var initWindow)
            || !NativeLibrary.TryGetExport(library, "CloseWindow", out var closeWindow))
        {
            reason = "the renderer library is not loaded";
            return false;
        }

        if (LibraryPath(initWindow) is not { } path)
        {
            reason = "the renderer library's file is unknown";
            return false;
        }

        ReadOnlySpan<string> names = ["InitWindow", "CloseWindow", "glfwGetCurrentContext", "glfwSetMouseButtonCallback"];
        Span<ulong> values = stackalloc ulong[names.Length];
        byte[] file;
        try
        {
            file = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            reason = $"cannot read {path}: {e.Message}";
            return false;
        }

        if (!ElfSymbols.TryFind(file, names, values))
        {
            reason = $"{path} does not list the window functions";
            return false;
        }

        // One exported function tells where the file was loaded and a second must agree, or the file on disk is
        // not the one in memory and no address computed from it can be trusted.
        var loadedAt = (ulong)initWindow - values[0];
        if (loadedAt % 4096 != 0 || loadedAt + values[1] != (ulong)closeWindow)
        {
            reason = $"{path} differs from the library in memory";
            return false;
        }

        getCurrentContext = (nint)(loadedAt + values[2]);
        setMouseButtonCallback = (nint)(loadedAt + values[3]);
        reason = "";
        return true;
    }

    private static string? LibraryPath(nint address)
    {
        foreach (var name in (ReadOnlySpan<string>)["libc.so.6", "libdl.so.2"])
        {
            if (!NativeLibrary.TryLoad(name, out var libc))
            {
                continue;
            }

            if (NativeLibrary.TryGetExport(libc, "dladdr", out var dladdr))
            {
                SharedObjectInfo info;
                return ((delegate* unmanaged<nint, SharedObjectInfo*, int>)dladdr)(address, &info) != 0 && info.FileName != 0
                    ? Marshal.PtrToStringUTF8(info.FileName)
                    : null;
            }
        }

        return null;
    }

    // Runs inside the renderer's event poll; it must not throw, or the process ends.
    [UnmanagedCallersOnly]
    private static void OnMouseButton(nint window, int button, int action, int mods)
    {
        if (button == LeftButton && action is PressAction or ReleaseAction)
        {
            Left.Add(action == PressAction, RL.GetMousePosition());
        }

        if (previous != null)
        {
            previous(window, button, action, mods);
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct SharedObjectInfo
    {
        public nint FileName;
        public nint FileBase;
        public nint SymbolName;
        public nint SymbolAddress;
    }
}
