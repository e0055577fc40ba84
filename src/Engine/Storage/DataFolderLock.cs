namespace Engine.Storage;

/// <summary>
/// Holds a data folder for one running game: a lock file kept open under an exclusive lock of the operating system, so a
/// second game on the same folder is refused instead of overwriting the first one's saves. The system drops the lock
/// when the process ends, however it ends, so a killed game never leaves the folder blocked.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    private FileStream? _stream;

    private DataFolderLock(string path, FileStream? stream)
    {
        Path = path;
        _stream = stream;
    }

    /// <summary>The lock file.</summary>
    public string Path { get; }

    /// <summary>False when the folder could not hold a lock file (a read-only folder); nothing can be saved there either.</summary>
    public bool IsHeld => _stream != null;

    /// <summary>
    /// Takes the lock on <paramref name="folder"/>; null when another process holds it. A folder where no lock file can be
    /// made gives a lock that is not held, with the reason in <paramref name="warning"/>: the game may still run there.
    /// </summary>
    public static DataFolderLock? TryAcquire(string folder, out string? warning)
    {
        warning = null;
        var path = System.IO.Path.Combine(folder, DataFolder.LockFileName);
        try
        {
            Directory.CreateDirectory(folder);
            // A folder or a pipe under the lock's name is never opened (a pipe would block): it goes aside first.
            if (FileEntry.Of(path) == EntryKind.Other && FileQuarantine.MoveAside(path, new SystemWallClock().UtcNow) == null)
            {
                warning = DataFolder.LockFileName + " is not a file and cannot be set aside";
                return new DataFolderLock(path, null);
            }
            return new DataFolderLock(path, Open(path, FileAccess.ReadWrite));
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder that cannot be written (read-only, full): a lock file left there earlier can still be locked for reading.
            try
            {
                if (FileEntry.Of(path) == EntryKind.RegularFile) return new DataFolderLock(path, Open(path, FileAccess.Read));
            }
            catch (IOException again) when (IsHeldElsewhere(again))
            {
                return null;
            }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException)
            {
                Log.Debug("Data folder lock: " + again.GetType().Name);
            }
            warning = "the data folder cannot be written to (" + e.GetType().Name + ")";
        }
        return new DataFolderLock(path, null);
    }

    private static FileStream Open(string path, FileAccess access) => new(path, FileMode.OpenOrCreate, access, FileShare.None);

    // The sharing violation of Windows (32, 33) or the would-block of the advisory lock elsewhere (11).
    private static bool IsHeldElsewhere(IOException e) => (e.HResult & 0xFFFF) is 11 or 32 or 33;

    /// <summary>Lets the folder go.</summary>
    public void Dispose()
    {
        _stream?.Dispose();
        _stream = null;
    }
}
