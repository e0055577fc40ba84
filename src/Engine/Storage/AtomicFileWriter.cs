namespace Engine.Storage;

/// <summary>Writes a whole file so that a crash at any moment leaves either the old or the new content under the name.</summary>
internal static class AtomicFileWriter
{
    public static string TempPathOf(string path) => path + ".tmp";

    /// <summary>
    /// Writes <paramref name="data"/> to a temporary file in the same folder, flushes it to disk, moves the
    /// current file to <paramref name="backupPath"/> (when given) and renames the temporary file into place.
    /// Throws on failure, after putting the previous file back under its name when it had already been moved.
    /// </summary>
    public static void Write(string path, byte[] data, string? backupPath, Action<AtomicWriteStep>? hook)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        var temp = TempPathOf(path);
        var movedToBackup = false;
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.Read))
            {
                var half = data.Length / 2;
                stream.Write(data, 0, half);
                if (hook != null)
                {
                    stream.Flush();
                    hook(AtomicWriteStep.TempPartlyWritten);
                }
                stream.Write(data, half, data.Length - half);
                // Down to the disk, not just the OS cache: the rename below must never point at unwritten data.
                stream.Flush(true);
            }
            hook?.Invoke(AtomicWriteStep.TempWritten);

            if (backupPath != null && File.Exists(path))
            {
                File.Move(path, backupPath, overwrite: true);
                movedToBackup = true;
                hook?.Invoke(AtomicWriteStep.BackupMoved);
            }
            File.Move(temp, path, overwrite: true);
            movedToBackup = false;
            hook?.Invoke(AtomicWriteStep.Replaced);
        }
        catch
        {
            // The old content must stay reachable under its own name when the new one did not make it.
            if (movedToBackup && backupPath != null && !File.Exists(path))
            {
                try
                {
                    File.Move(backupPath, path);
                }
                catch (Exception restore)
                {
                    Log.Warn("Could not put the previous file back after a failed write (" + restore.GetType().Name + "); it stays under its backup name.");
                }
            }
            TryDelete(temp);
            throw;
        }
    }

    private static void TryDelete(string temp)
    {
        try
        {
            if (File.Exists(temp)) File.Delete(temp);
        }
        catch (Exception)
        {
            // A stale temporary file is harmless: the next write replaces it.
        }
    }
}
