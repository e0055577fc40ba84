using System.Runtime.InteropServices;

namespace Engine.Storage;

/// <summary>
/// Tells a regular file from anything else at a path without opening it: opening a named pipe for reading waits for a
/// writer that never comes, so the game looks before it opens any of its files.
/// </summary>
public static class FileEntry
{
    // The file-type bits of the mode the runtime's own status call reports (the same values on every Unix).
    private const int TypeMask = 0xF000;
    private const int RegularType = 0x8000;
    private const int ModeOffset = 4;

    private static bool _nativeMissing;

    /// <summary>The mode of the files that hold secrets: read and written by their owner alone.</summary>
    public const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>What is at <paramref name="path"/>; links are followed, so a link to a regular file is one.</summary>
    public static EntryKind Of(string path)
    {
        if (string.IsNullOrEmpty(path)) return EntryKind.Missing;
        if (OperatingSystem.IsWindows() || _nativeMissing) return ByFramework(path);
        try
        {
            // The runtime's status record starts with its flags and the mode; the rest is not needed.
            var status = new byte[256];
            if (Native.Stat(path, status) == 0)
                return (BitConverter.ToInt32(status, ModeOffset) & TypeMask) == RegularType ? EntryKind.RegularFile : EntryKind.Other;
            // Not there when followed: a dangling link still stands in the way of the name.
            return Native.LStat(path, status) == 0 ? EntryKind.Other : EntryKind.Missing;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _nativeMissing = true;
            Log.Warn("Storage: this runtime cannot tell pipes from files (" + e.GetType().Name + "); only folders are told apart.");
            return ByFramework(path);
        }
    }

    /// <summary>True when nothing or a regular file is at the path: what the game may create, replace or open.</summary>
    public static bool IsFileOrMissing(string path) => Of(path) != EntryKind.Other;

    private static EntryKind ByFramework(string path) =>
        Directory.Exists(path) ? EntryKind.Other : File.Exists(path) ? EntryKind.RegularFile : EntryKind.Missing;

    private static class Native
    {
        [DllImport("libSystem.Native", EntryPoint = "SystemNative_Stat")]
        public static extern int Stat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, byte[] status);

        [DllImport("libSystem.Native", EntryPoint = "SystemNative_LStat")]
        public static extern int LStat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, byte[] status);
    }
}
