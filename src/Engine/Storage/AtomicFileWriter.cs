using System.Globalization;

namespace Engine.Storage;

/// <summary>Writes a whole file so that a crash at any moment leaves either the old or the new content under the name.</summary>
internal static class AtomicFileWriter
{
    private const string TempSuffix = ".tmp";

    /// <summary>
    /// A temporary name beside <paramref name="path"/> that no other write uses: two writers of one file (two games on one
    /// folder) never truncate each other's half-written copy.
    /// </summary>
    public static string NewTempPath(string path) =>
        path + "." + Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "-" + Guid.NewGuid().ToString("N")[..12] + TempSuffix;

    /// <summary>
    /// Whether a temporary copy may still be in the middle of a write: its name carries the process that made it, and
    /// a process that is still running (this one included) may be writing it right now.
    /// </summary>
    public static bool MayBeWriting(string tempPath)
    {
        var name = Path.GetFileName(tempPath);
        var end = name.Length - TempSuffix.Length;
        var dash = name.LastIndexOf('-', Math.Max(end - 1, 0));
        var dot = dash > 0 ? name.LastIndexOf('.', dash) : -1;
        if (dot < 0 || !int.TryParse(name.AsSpan(dot + 1, dash - dot - 1), NumberStyles.None, CultureInfo.InvariantCulture, out var pid)) return false;
        if (pid == Environment.ProcessId) return true;
        try
        {
            using var process = System.Diagnostics.Process.GetProcessById(pid);
            return !process.HasExited;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            return false;
        }
    }

    /// <summary>The temporary copies of <paramref name="path"/> that writes left behind, with the single name older versions used.</summary>
    public static List<string> LeftoverTemps(string path)
    {
        var found = new List<string>();
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (string.IsNullOrEmpty(folder) || !Directory.Exists(folder)) return found;
            var name = Path.GetFileName(path);
            found.AddRange(Directory.EnumerateFiles(folder, name + ".*" + TempSuffix));
            if (File.Exists(path + TempSuffix) && !found.Contains(path + TempSuffix)) found.Add(path + TempSuffix);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn("Could not look for unfinished writes of " + Path.GetFileName(path) + " (" + e.GetType().Name + ").");
        }
        return found;
    }

    /// <summary>
    /// Writes <paramref name="data"/> to a temporary file in the same folder, flushes it to disk, moves the
    /// current file to <paramref name="backupPath"/> (when given) and renames the temporary file into place.
    /// With <paramref name="ownerOnly"/> the new file can be read by its owner alone (it holds secrets).
    /// Throws on failure, after putting the previous file back under its name when it had already been moved.
    /// </summary>
    public static void Write(string path, byte[] data, string? backupPath, Action<AtomicWriteStep>? hook, bool ownerOnly = false)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        var temp = NewTempPath(path);
        var movedToBackup = false;
        try
        {
            // A new name of its own: whatever might already stand there is never opened.
            var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.Read };
            if (ownerOnly && !OperatingSystem.IsWindows()) options.UnixCreateMode = FileEntry.OwnerOnly;
            using (var stream = new FileStream(temp, options))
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
