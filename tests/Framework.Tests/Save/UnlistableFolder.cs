using System.Runtime.InteropServices;

namespace Framework.Tests.Save;

/// <summary>
/// Takes every right on a folder away, so listing it fails, for as long as it lasts. Rights do not stop root,
/// so when the tests run as root the capabilities that override them are dropped too, from the calling thread
/// only (Linux keeps them per thread), and given back afterwards.
/// </summary>
internal sealed class UnlistableFolder : IDisposable
{
    private const uint CapabilityVersion3 = 0x20080522;
    private const uint OverrideRights = (1u << 1) | (1u << 2); // override of rights, and of read and search rights

    private readonly string folder;
    private readonly CapabilitySet[]? restore;

    private UnlistableFolder(string folder, CapabilitySet[]? restore)
    {
        this.folder = folder;
        this.restore = restore;
    }

    /// <returns>Null, with the reason, when listing cannot be made to fail here.</returns>
    public static UnlistableFolder? TryCreate(string folder, out string whyNot)
    {
        whyNot = "";
        if (OperatingSystem.IsWindows())
        {
            whyNot = "folder rights are not Unix modes here";
            return null;
        }

        File.SetUnixFileMode(folder, UnixFileMode.None);
        if (!CanList(folder))
        {
            return new UnlistableFolder(folder, null);
        }

        if (OperatingSystem.IsLinux() && TryDropOverrides(out var saved))
        {
            var blocked = new UnlistableFolder(folder, saved);
            if (!CanList(folder))
            {
                return blocked;
            }

            blocked.Dispose();
        }
        else
        {
            File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }

        whyNot = "the tests run with rights that no folder mode can stop, and those rights cannot be dropped";
        return null;
    }

    public void Dispose()
    {
        if (restore is not null)
        {
            var header = new CapabilityHeader { Version = CapabilityVersion3 };
            if (CapSet(ref header, restore) != 0)
            {
                throw new InvalidOperationException($"capabilities could not be given back (error {Marshal.GetLastPInvokeError()})");
            }
        }

        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
    }

    private static bool CanList(string folder)
    {
        try
        {
            Directory.GetFiles(folder);
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static bool TryDropOverrides(out CapabilitySet[] saved)
    {
        saved = new CapabilitySet[2];
        var header = new CapabilityHeader { Version = CapabilityVersion3 };
        try
        {
            if (CapGet(ref header, saved) != 0 || (saved[0].Effective & OverrideRights) == 0)
            {
                return false;
            }

            var dropped = (CapabilitySet[])saved.Clone();
            dropped[0].Effective &= ~OverrideRights;
            return CapSet(ref header, dropped) == 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [DllImport("libc", EntryPoint = "capget", SetLastError = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int CapGet(ref CapabilityHeader header, [In, Out] CapabilitySet[] sets);

    [DllImport("libc", EntryPoint = "capset", SetLastError = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int CapSet(ref CapabilityHeader header, [In] CapabilitySet[] sets);

    // Thread id 0 is the calling thread.
    [StructLayout(LayoutKind.Sequential)]
    private struct CapabilityHeader
    {
        public uint Version;
        public int ThreadId;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct CapabilitySet
    {
        public uint Effective;
        public uint Permitted;
        public uint Inheritable;
    }
}
