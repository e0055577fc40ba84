using System.Runtime.InteropServices;

namespace Engine.Tests.Storage;

/// <summary>A uniquely named folder under the system temp folder, removed with everything in it on dispose.</summary>
internal sealed class TempFolder : IDisposable
{
    public TempFolder()
    {
        Root = Path.Combine(Path.GetTempPath(), "ravo-storage-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
    }

    public string Root { get; }

    public string File(string name) => Path.Combine(Root, name);

    public string[] FileNames() => Directory.GetFiles(Root).Select(Path.GetFileName).OrderBy(n => n, StringComparer.Ordinal).ToArray()!;

    /// <summary>Puts something other than a regular file under the name: "pipe" (a named pipe), "folder", or "link to pipe".</summary>
    public void MakeOdd(string name, string kind)
    {
        var path = File(name);
        switch (kind)
        {
            case "folder":
                Directory.CreateDirectory(Path.Combine(path, "inside"));
                break;
            case "pipe":
                Assert.Equal(0, MakeFifo(path, 0x1A4));
                break;
            default:
                Assert.Equal(0, MakeFifo(path + ".fifo", 0x1A4));
                System.IO.File.CreateSymbolicLink(path, path + ".fifo");
                break;
        }
    }

    /// <summary>Names of every entry, files and folders and pipes alike.</summary>
    public string[] EntryNames() => Directory.GetFileSystemEntries(Root).Select(Path.GetFileName).OrderBy(n => n, StringComparer.Ordinal).ToArray()!;

    /// <summary>
    /// Runs <paramref name="open"/> and fails if it does not come back promptly: a read of a named pipe waits for a writer,
    /// so the test writes to every pipe in the folder to let a blocked reader go before failing.
    /// </summary>
    public T WithoutHanging<T>(Func<T> open)
    {
        var task = Task.Run(open);
        if (task.Wait(TimeSpan.FromSeconds(20))) return task.Result;
        foreach (var entry in Directory.GetFileSystemEntries(Root))
            if (System.IO.File.GetAttributes(entry) == FileAttributes.Normal && new FileInfo(entry).Length == 0)
                try
                {
                    using var release = new FileStream(entry, FileMode.Open, FileAccess.Write);
                }
                catch (IOException)
                {
                }
        task.Wait(TimeSpan.FromSeconds(5));
        Assert.Fail("opening blocked on something that is not a file");
        return default!;
    }

    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int MakeFifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);

    /// <summary>Copies every file as it is right now into a new folder: the disk as a crash at this moment would leave it.</summary>
    public TempFolder Snapshot()
    {
        var copy = new TempFolder();
        foreach (var file in Directory.GetFiles(Root)) System.IO.File.Copy(file, copy.File(Path.GetFileName(file)));
        return copy;
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
