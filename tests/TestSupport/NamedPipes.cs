using System.Runtime.InteropServices;

namespace TestSupport;

/// <summary>
/// Named pipes for a test, and a guard that turns a read or a write hanging on one into a failure: if the guard
/// is still up after a while, it opens each pipe to read and write and closes it again, which ends the wait of
/// a reader or a writer at the other end.
/// </summary>
public sealed class NamedPipes : IDisposable
{
    private readonly List<string> paths = [];
    private readonly ManualResetEventSlim done = new();
    private Thread? guard;

    public IReadOnlyList<string> Paths => paths;

    public void Make(string path)
    {
        if (MakeFifo(path, 0b110_000_000) != 0)
        {
            throw new IOException($"mkfifo {path} failed (error {Marshal.GetLastPInvokeError()})");
        }

        paths.Add(path);
    }

    /// <summary>Raises the guard for the code that follows, until <see cref="Dispose"/>.</summary>
    public void Guard(TimeSpan patience)
    {
        guard = new Thread(() =>
        {
            if (done.Wait(patience))
            {
                return;
            }

            foreach (var path in paths)
            {
                using var both = new FileStream(path, FileMode.Open, FileAccess.ReadWrite);
            }
        })
        { IsBackground = true };
        guard.Start();
    }

    public void Dispose()
    {
        done.Set();
        guard?.Join(TimeSpan.FromSeconds(5));
        done.Dispose();
    }

    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int MakeFifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);
}
