namespace EmberWings.Engine;

/// <summary>What stands at a folder's path.</summary>
public enum FolderState
{
    /// <summary>Nothing: the folder is not made yet.</summary>
    Missing,

    /// <summary>A folder (or a link to one).</summary>
    Folder,

    /// <summary>Something that is not a folder: a file, a pipe, a link that leads nowhere.</summary>
    NotAFolder,

    /// <summary>The path cannot be followed: a file or a folder without access stands on the way to it.</summary>
    Unreachable,
}
