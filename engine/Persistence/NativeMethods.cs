using System.Runtime.InteropServices;

namespace EmberWings.Engine;

/// <summary>The few system calls the runtime offers no managed way to make.</summary>
internal static class NativeMethods
{
    public const int RegularFileType = 0x8000;

    private const int FileTypeMask = 0xF000;
    private const int CurrentFolder = -100;
    private const uint WantType = 0x1;

    // The extended status record has one layout on every Linux architecture, unlike the classic one; the
    // file's type and mode are the 16 bits at byte 28.
    private const int StatusSize = 256;
    private const int ModeOffset = 28;

    /// <summary>The type bits of a file's mode, links followed; false when the call is not available or fails.</summary>
    public static bool TryGetFileType(string path, out int type)
    {
        type = 0;
        var status = new byte[StatusSize];
        try
        {
            if (StatX(CurrentFolder, path, 0, WantType, status) != 0 || (BitConverter.ToUInt32(status, 0) & WantType) == 0)
            {
                return false;
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }

        type = BitConverter.ToUInt16(status, ModeOffset) & FileTypeMask;
        return true;
    }

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int StatX(int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, [Out] byte[] status);
}
