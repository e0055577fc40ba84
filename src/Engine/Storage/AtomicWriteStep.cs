namespace Engine.Storage;

/// <summary>The points of an atomic file write at which a test can stop the world and look at the disk.</summary>
internal enum AtomicWriteStep
{
    /// <summary>About half of the temporary file has reached the file system.</summary>
    TempPartlyWritten,

    /// <summary>The temporary file is complete and flushed to disk; nothing else has changed yet.</summary>
    TempWritten,

    /// <summary>The previous file has been renamed to the backup name; the new one is not in place yet.</summary>
    BackupMoved,

    /// <summary>The new file is in place.</summary>
    Replaced,
}
