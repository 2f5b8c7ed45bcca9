namespace Korin.Save;

/// <summary>The stages of one save, in order; a crash may stop a save in any of them.</summary>
internal enum SaveStep
{
    /// <summary>The record has moved on to its next slot, nothing is on disk yet.</summary>
    Rotate,

    /// <summary>Part of the new content is in the temporary file beside the target.</summary>
    WriteTemporary,

    /// <summary>The temporary file is complete and about to replace the target.</summary>
    Replace,
}
