using System.Runtime.InteropServices;

namespace Game.Tests.Fixtures;

/// <summary>Something other than a regular file where the game keeps one: a named pipe or a folder.</summary>
internal static class OddEntries
{
    /// <summary>Puts a "pipe" (named pipe) or a "folder" (with something inside) at <paramref name="path"/>.</summary>
    public static void Make(string path, string kind)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        if (kind == "folder") Directory.CreateDirectory(Path.Combine(path, "inside"));
        else Assert.Equal(0, MakeFifo(path, 0x1A4));
    }

    /// <summary>
    /// Runs <paramref name="run"/> on this thread (the game's main thread); should it block on a pipe's read, a watchdog
    /// writes to the pipe after a while so the run goes on, and the test fails.
    /// </summary>
    public static void WithoutHanging(string pipe, Action run)
    {
        var released = false;
        using var watchdog = new Timer(_ =>
        {
            if (!File.Exists(pipe)) return;
            released = true;
            try
            {
                using var writer = new FileStream(pipe, FileMode.Open, FileAccess.Write);
            }
            catch (IOException)
            {
            }
        }, null, TimeSpan.FromSeconds(30), Timeout.InfiniteTimeSpan);
        run();
        Assert.False(released, "the game blocked on the named pipe " + Path.GetFileName(pipe));
    }

    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int MakeFifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);
}
