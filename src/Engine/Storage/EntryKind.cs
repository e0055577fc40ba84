namespace Engine.Storage;

/// <summary>What stands at one of the game's file paths.</summary>
public enum EntryKind
{
    /// <summary>Nothing: the file is not there yet.</summary>
    Missing,

    /// <summary>A regular file, or a symbolic link that leads to one.</summary>
    RegularFile,

    /// <summary>Anything else: a folder, a named pipe, a socket, a device, a link that leads nowhere.</summary>
    Other,
}
