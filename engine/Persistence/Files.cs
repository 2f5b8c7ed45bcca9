using System.Text;

namespace EmberWings.Engine;

/// <summary>
/// The file and folder operations the save and preference code needs, with text as UTF-8. Symbolic links
/// are never followed when deleting, so a link inside the data folder cannot take anything outside with it.
/// </summary>
public static class Files
{
    private static readonly UTF8Encoding utf8NoMark = new(encoderShouldEmitUTF8Identifier: false);

    // Saves and settings are the user's own business: folders the game makes are open to the user alone, as
    // the base-directory convention asks of data folders.
    private const UnixFileMode PrivateFolderMode = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    public static bool FolderExists(string path) => Directory.Exists(path);

    /// <summary>
    /// What stands at a folder's path. Tells a folder that is not there yet from one that cannot be told apart
    /// from afar: a file in its place, a file or a folder without access on the way to it.
    /// </summary>
    public static FolderState ProbeFolder(string path)
    {
        if (Directory.Exists(path))
        {
            return FolderState.Folder;
        }

        try
        {
            File.GetAttributes(path);
            return FolderState.NotAFolder;
        }
        catch (FileNotFoundException)
        {
            return FolderState.Missing;
        }
        catch (DirectoryNotFoundException)
        {
            return FileStandsAbove(path) ? FolderState.Unreachable : FolderState.Missing;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return FolderState.Unreachable;
        }
    }

    /// <summary>
    /// Creates the folder and any missing parents, each open to the user alone; nothing happens to a folder that
    /// exists already.
    /// </summary>
    public static void CreateFolder(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(path);
            return;
        }

        // One level at a time from the top: the mode given to the runtime reaches only the last folder it makes.
        var missing = new Stack<string>();
        for (var folder = Path.GetFullPath(path); !string.IsNullOrEmpty(folder) && !Directory.Exists(folder); folder = Path.GetDirectoryName(folder))
        {
            missing.Push(folder);
        }

        while (missing.TryPop(out var folder))
        {
            Directory.CreateDirectory(folder, PrivateFolderMode);
        }
    }

    /// <summary>The paths of the files directly inside a folder, in the folder's listing order.</summary>
    public static string[] ListFiles(string folder) => Directory.GetFiles(folder);

    /// <summary>The paths of the real sub-folders directly inside a folder; links to folders are left out.</summary>
    public static string[] ListSubfolders(string folder)
    {
        var result = new List<string>();
        foreach (var sub in new DirectoryInfo(folder).EnumerateDirectories())
        {
            if (!IsLink(sub))
            {
                result.Add(sub.FullName);
            }
        }

        return result.ToArray();
    }

    /// <summary>
    /// Deletes a folder with everything in it, read-only files included. Links found inside are removed
    /// themselves and what they point to is left alone; a folder that does not exist is no error.
    /// </summary>
    public static void DeleteFolder(string path)
    {
        var folder = new DirectoryInfo(path);
        if (IsLink(folder))
        {
            DeleteLink(folder);
            return;
        }

        if (!folder.Exists)
        {
            return;
        }

        foreach (var entry in folder.EnumerateFileSystemInfos())
        {
            if (IsLink(entry))
            {
                DeleteLink(entry);
            }
            else if (entry is DirectoryInfo sub)
            {
                DeleteFolder(sub.FullName);
            }
            else
            {
                entry.Attributes = FileAttributes.Normal;
                entry.Delete();
            }
        }

        folder.Attributes = FileAttributes.Normal;
        folder.Delete();
    }

    public static string ReadAllText(string path) => File.ReadAllText(path, Encoding.UTF8);

    /// <summary>
    /// Whether the path, links followed, is a regular file. A named pipe, a socket or a device is not: opening
    /// one to read can wait for ever or never reach an end.
    /// </summary>
    public static bool IsRegularFile(string path)
    {
        if (OperatingSystem.IsLinux() && NativeMethods.TryGetFileType(path, out var type))
        {
            return type == NativeMethods.RegularFileType;
        }

        // Elsewhere the runtime tells only folders from everything else; the save folders of the desktop
        // systems we ship on hold no pipes or devices.
        return File.Exists(path);
    }

    /// <summary>
    /// The content of a file that holds at most maxLength bytes. A longer file (or a link to an endless
    /// device) fails with <see cref="InvalidDataException"/> once maxLength bytes are passed, never read whole.
    /// </summary>
    public static byte[] ReadAllBytes(string path, int maxLength)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        using var content = new MemoryStream();
        var chunk = new byte[81920];
        int read;
        while ((read = stream.Read(chunk)) > 0)
        {
            if (content.Length + read > maxLength)
            {
                throw new InvalidDataException($"the file is larger than {maxLength} bytes");
            }

            content.Write(chunk, 0, read);
        }

        return content.ToArray();
    }

    /// <summary>Replaces the file's content atomically (see <see cref="AtomicFile"/>); the folder must exist.</summary>
    public static void WriteAllText(string path, string text) => AtomicFile.Write(path, utf8NoMark.GetBytes(text));

    /// <summary>Clears read-only and the other attributes, so the file can be replaced or deleted.</summary>
    public static void SetAttributesNormal(string path) => File.SetAttributes(path, FileAttributes.Normal);

    public static DateTime GetLastWriteTimeUtc(string path) => File.GetLastWriteTimeUtc(path);

    /// <summary>
    /// The full path with every link on it followed to its end; null when a link on it leads nowhere or round in a
    /// circle. Parts that do not exist yet are taken as they are.
    /// </summary>
    public static string? ResolveLinks(string path) => ResolveLinks(Path.GetFullPath(path), 0);

    /// <summary>
    /// Why the game must not read or write <paramref name="path"/>: a link on the way to it, below
    /// <paramref name="folder"/>, that leads out of that folder or nowhere. Null when the path stays inside.
    /// Links that stay inside the folder are fine; the folder itself is taken as the user gave it.
    /// </summary>
    public static string? FindLinkOut(string folder, string path)
    {
        var root = Path.GetFullPath(folder);
        var full = Path.GetFullPath(path);
        var realRoot = ResolveLinks(root) ?? root;
        if (!IsInside(root, full))
        {
            return $"\"{full}\" lies outside \"{root}\"";
        }

        var rest = full.Length > root.Length ? full[root.Length..].TrimStart(Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar) : "";
        var walked = root;
        foreach (var part in rest.Split(Separators, StringSplitOptions.RemoveEmptyEntries))
        {
            walked = Path.Combine(walked, part);
            if (LinkTargetOf(walked) is null)
            {
                if (!File.Exists(walked) && !Directory.Exists(walked))
                {
                    // Nothing stands further down, so nothing there can lead anywhere.
                    return null;
                }

                continue;
            }

            var target = ResolveLinks(walked);
            if (target is null)
            {
                return $"\"{walked}\" is a link that leads nowhere";
            }

            if (!IsInside(realRoot, target) && !IsInside(root, target))
            {
                return $"\"{walked}\" is a link to \"{target}\", outside the data folder";
            }
        }

        return null;
    }

    /// <summary>
    /// Reads a file of the data folder the way every file the game reads is read: a regular file that no link
    /// takes out of <paramref name="folder"/>, of at most <paramref name="maxLength"/> bytes. A missing file is
    /// no problem; anything else that stands there is not opened (a pipe would wait for ever, a device never end)
    /// and comes back as the problem to log.
    /// </summary>
    public static DataFileRead ReadDataFile(string folder, string path, int maxLength)
    {
        if (FindLinkOut(folder, path) is { } link)
        {
            return new DataFileRead(null, link + "; it is not read");
        }

        if (!File.Exists(path) && !Directory.Exists(path))
        {
            return default;
        }

        if (!IsRegularFile(path))
        {
            return new DataFileRead(null, $"\"{path}\" is not a regular file (a folder, a pipe, a device or a socket); it is not read");
        }

        try
        {
            return new DataFileRead(ReadAllBytes(path, maxLength), null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            return new DataFileRead(null, $"\"{path}\" cannot be read: {e.Message}");
        }
    }

    private static readonly char[] Separators = [Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar];

    // Deep enough for any real chain of links; a loop ends here instead of running for ever.
    private const int MaxLinkDepth = 40;

    private static string? ResolveLinks(string full, int depth)
    {
        if (depth > MaxLinkDepth)
        {
            return null;
        }

        var root = Path.GetPathRoot(full) ?? "";
        var result = root;
        var parts = full[root.Length..].Split(Separators, StringSplitOptions.RemoveEmptyEntries);
        for (var i = 0; i < parts.Length; i++)
        {
            var next = Path.Combine(result, parts[i]);
            if (LinkTargetOf(next) is not { } target)
            {
                result = next;
                continue;
            }

            // A relative target is relative to the folder the link stands in.
            var resolved = ResolveLinks(Path.GetFullPath(target, result), depth + 1);
            if (resolved is null || (!File.Exists(resolved) && !Directory.Exists(resolved)))
            {
                return null;
            }

            result = resolved;
        }

        return result;
    }

    /// <summary>
    /// Why the game must not write to <paramref name="path"/>: a link out of <paramref name="folder"/> on the way
    /// (<see cref="FindLinkOut"/>), or something other than a regular file in its place (a pipe would hold the
    /// writer until someone reads). Null when it may be written or made.
    /// </summary>
    public static string? FindWriteProblem(string folder, string path)
    {
        if (FindLinkOut(folder, path) is { } link)
        {
            return link;
        }

        return File.Exists(path) && !IsRegularFile(path) ? $"\"{path}\" is not a regular file (a pipe, a device or a socket)" : null;
    }

    private static string? LinkTargetOf(string path)
    {
        try
        {
            return new FileInfo(path).LinkTarget;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static bool IsInside(string folder, string path)
    {
        var comparison = OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;
        var trimmed = Path.TrimEndingDirectorySeparator(folder);
        return string.Equals(trimmed, Path.TrimEndingDirectorySeparator(path), comparison)
            || path.StartsWith(trimmed + Path.DirectorySeparatorChar, comparison);
    }

    private static bool FileStandsAbove(string path)
    {
        for (var above = Path.GetDirectoryName(Path.GetFullPath(path)); !string.IsNullOrEmpty(above); above = Path.GetDirectoryName(above))
        {
            if (Directory.Exists(above))
            {
                return false;
            }

            if (File.Exists(above))
            {
                return true;
            }
        }

        return false;
    }

    private static bool IsLink(FileSystemInfo entry) =>
        entry.LinkTarget is not null || (entry.Exists && (entry.Attributes & FileAttributes.ReparsePoint) != 0);

    private static void DeleteLink(FileSystemInfo link)
    {
        // On Windows a folder link or junction is removed like an empty folder, which leaves its target;
        // elsewhere unlinking removes any kind of link.
        if (OperatingSystem.IsWindows() && (link.Attributes & FileAttributes.Directory) != 0)
        {
            Directory.Delete(link.FullName, recursive: false);
        }
        else
        {
            File.Delete(link.FullName);
        }
    }
}
