namespace EmberWings.Engine;

/// <summary>Where an atomic write has got to; a crash may stop it at either point and the target stays whole.</summary>
public enum AtomicFileStage
{
    /// <summary>Part of the new content is on disk in the temporary file beside the target.</summary>
    TemporaryPartlyWritten,

    /// <summary>The temporary file is complete and about to replace the target.</summary>
    TemporaryWritten,
}
